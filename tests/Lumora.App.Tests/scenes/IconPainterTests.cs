using System.Numerics;

namespace Lumora.App.Tests.Scenes;

public sealed class IconPainterTests
{
    [Fact]
    public void Every_pixel_is_white_with_the_shape_as_its_coverage()
    {
        const int size = 64;
        var texture = IconPainter.Paint("disc", size, p => IconPainter.Circle(p, new Vector2(0.5f), 15.5f / size));

        Assert.Equal(1, texture.Version);
        for (var index = 0; index < size * size; index++)
        {
            Assert.True(texture.Pixels[index * 4] == 255 && texture.Pixels[(index * 4) + 1] == 255 && texture.Pixels[(index * 4) + 2] == 255,
                $"pixel {index % size}, {index / size} is not white");
        }
        Assert.Equal(1f, texture.GetPixel(size / 2, size / 2).A);
        Assert.Equal(0f, texture.GetPixel(0, 0).A);
        Assert.Equal(0f, texture.GetPixel(size - 1, size - 1).A);
        // The edge is a one-pixel ramp: a pixel whose centre lies on the edge (15.5 pixels from the middle) is half covered.
        Assert.InRange(texture.GetPixel((size / 2) + 15, size / 2).A, 0.45f, 0.55f);
        Assert.Equal(1f, texture.GetPixel((size / 2) + 14, size / 2).A);
    }
}
