using System.Numerics;

namespace Lumora.Platform.Rendering;

/// <summary>
/// Paints shapes given as signed distances into textures on all cores, and paints sprites ahead of their first
/// use on other threads, so that app code that draws its icons in code never starts a thread.
/// </summary>
public static class DistancePainter
{
    /// <summary>
    /// A square white-on-clear texture of <paramref name="size"/> pixels from a distance function of the unit square
    /// (0..1, y up; negative inside, in units of the square): edges get a one-pixel soft ramp.
    /// </summary>
    public static Texture Paint(string name, int size, Func<Vector2, float> distance)
    {
        var texture = new Texture(size, size, name: name);
        var pixels = texture.Pixels;
        // Rows are independent (the shapes are pure functions), so they are painted on all cores.
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
            {
                var point = new Vector2((x + 0.5f) / size, 1f - ((y + 0.5f) / size));
                var coverage = Math.Clamp(0.5f - (distance(point) * size), 0f, 1f);
                var index = ((y * size) + x) * 4;
                pixels[index] = 255;
                pixels[index + 1] = 255;
                pixels[index + 2] = 255;
                pixels[index + 3] = (byte)MathF.Round(coverage * 255f);
            }
        });
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Makes each sprite on other threads, so that the first frames find them made: a host calls it before it opens
    /// its window. The sprites' own code keeps one copy; asking for one still being made waits for it.
    /// </summary>
    public static Task PaintAhead(IReadOnlyList<Func<Sprite>> sprites) =>
        Task.Run(() => Parallel.ForEach(sprites, static sprite => sprite()));
}
