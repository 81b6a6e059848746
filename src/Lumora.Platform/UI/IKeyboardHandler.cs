using Lumora.Platform.Input;

namespace Lumora.Platform.UI;

/// <summary>Receives the frame's typed text and keys while it has keyboard focus.</summary>
public interface IKeyboardHandler
{
    void OnKeyboard(InputState input);
}
