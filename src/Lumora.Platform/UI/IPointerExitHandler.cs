namespace Lumora.Platform.UI;

/// <summary>A finger over the object left it (or was lifted).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
