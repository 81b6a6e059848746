namespace Lumora.Platform.UI;

public enum ImageType
{
    /// <summary>The sprite (or a plain colour without one) fills the rectangle.</summary>
    Simple,

    /// <summary>Only a part is shown, from <see cref="Image.FillAmount"/> and <see cref="Image.FillOrigin"/>.</summary>
    Filled,
}
