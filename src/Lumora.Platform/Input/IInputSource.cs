namespace Lumora.Platform.Input;

/// <summary>Fills the frame's input state: the real mouse and keyboard on the desktop, a script in tests.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
