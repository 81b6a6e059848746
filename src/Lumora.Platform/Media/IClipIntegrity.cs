namespace Lumora.Platform.Media;

/// <summary>Tells whether a clip's video file is whole, by what its container declares of itself; registered in the world's services.</summary>
public interface IClipIntegrity
{
    /// <summary>Null when the file at <paramref name="videoPath"/> is a whole clip; otherwise what is wrong with it.</summary>
    string? FindDamage(string videoPath);
}
