namespace Lumora.Platform.UI;

/// <summary>Keyboard focus came to the object.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
