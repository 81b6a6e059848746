namespace Lumora.Platform.Input;

/// <summary>What touched the screen.</summary>
public enum TouchType
{
    Direct,
    Indirect,
    Stylus,
}
