using Lumora.Platform.UI;

namespace Quillon;

public partial class PopupMenuList
{
    /// <summary>One item of an open list; the item under the pointer becomes the UI's selected object.</summary>
    public sealed class PopupMenuItem : UIBehaviour, IPointerEnterHandler
    {
        public Text? m_text;
        public Image? m_image;
        public RectTransform m_rectTransform = null!;
        public Button m_button = null!;

        public void OnPointerEnter(PointerEventData eventData) => UIRoot.Of(World).EventSystem?.SetSelected(SceneObject);
    }
}
