namespace Lumora.Platform.UI;

/// <summary>Keyboard focus left the object.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
