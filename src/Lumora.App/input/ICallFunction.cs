using Lumora.Platform.Engine;

/// <summary>An object that <see cref="CallOnGesture"/> triggers.</summary>
public interface ICallFunction
{
    void CallFunction();

    void CallFunction(SceneObject i_var);
}
