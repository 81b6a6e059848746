namespace Lumora.Platform.UI;

/// <summary>Sizes a layout group or a fitter may ask of an object, in canvas units; a negative value means none.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }
}
