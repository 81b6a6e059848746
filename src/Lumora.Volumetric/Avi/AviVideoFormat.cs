namespace Lumora.Volumetric.Avi;

/// <summary>The Motion-JPEG video stream: frame size in pixels and rate as <see cref="Rate"/>/<see cref="Scale"/> frames per second.</summary>
internal sealed record AviVideoFormat(int Width, int Height, uint Rate, uint Scale)
{
    public double FramesPerSecond => (double)Rate / Scale;

    public static AviVideoFormat ForFrameRate(int width, int height, double framesPerSecond)
    {
        if (Math.Abs(framesPerSecond - Math.Round(framesPerSecond)) < 1e-9)
        {
            return new AviVideoFormat(width, height, (uint)Math.Round(framesPerSecond), 1);
        }

        return new AviVideoFormat(width, height, (uint)Math.Round(framesPerSecond * 1000), 1000);
    }
}
