using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Quillon;

public partial class PopupMenuList
{
    /// <summary>One option: a text and an image, each optional.</summary>
    public sealed class OptionData
    {
        public string? m_Text;
        public Sprite? m_Image;

        public OptionData()
        {
        }

        public OptionData(string? i_text) => m_Text = i_text;

        public OptionData(Sprite? i_image) => m_Image = i_image;

        public OptionData(string? i_text, Sprite? i_image)
        {
            m_Text = i_text;
            m_Image = i_image;
        }

        public string? text { get => m_Text; set => m_Text = value; }

        public Sprite? image { get => m_Image; set => m_Image = value; }
    }

    /// <summary>The control's options.</summary>
    public sealed class OptionDataList
    {
        public List<OptionData> m_Options = [];

        public List<OptionData> options { get => m_Options; set => m_Options = value; }
    }

    /// <summary>Raised with the new value when an option is chosen or the value is set.</summary>
    public sealed class PopupMenuEvent
    {
        private readonly UIEvent<int> _event = new();

        public void AddListener(Action<int> i_listener) => _event.AddListener(i_listener);

        public void RemoveListener(Action<int> i_listener) => _event.RemoveListener(i_listener);

        public void Invoke(int i_value) => _event.Invoke(i_value);
    }
}
