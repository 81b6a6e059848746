namespace Lumora.Platform.UI;

/// <summary>A control that runs <see cref="OnClick"/> when tapped while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click actions: those of the scene (persistent) and those added at run time.</summary>
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button as a tap would: nothing happens unless it is interactable.</summary>
    public void Press()
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
