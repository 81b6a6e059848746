namespace Lumora.Platform.Media;

/// <summary>Reads volumetric clip metadata and decodes the depth half of a frame; registered in the world's services.</summary>
public interface IVolumetricFormat
{
    /// <exception cref="MediaFormatException">The file is missing or is not valid clip metadata.</exception>
    VolumetricLayout ReadLayout(string metadataPath);

    /// <summary>Decodes depth-image pixels (RGBA32, one uint each) into metres; 0 marks background.</summary>
    void DecodeDepth(ReadOnlySpan<uint> depthPixels, Span<float> depth, VolumetricLayout layout);
}
