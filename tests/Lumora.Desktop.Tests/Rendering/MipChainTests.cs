using Lumora.Desktop.Rendering;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>Each mipmap level halves the one above, down to one pixel, each pixel the mean of the four it covers.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(8, 4, "4x2 2x1 1x1")]
    [InlineData(5, 3, "2x1 1x1")]
    [InlineData(1, 4, "1x2 1x1")]
    public void The_levels_halve_down_to_one_pixel(int width, int height, string sizes)
    {
        var chain = new MipChain(width, height);

        Assert.Equal(sizes, string.Join(' ', chain.Smaller.Select(level => $"{level.Width}x{level.Height}")));
    }

    [Fact]
    public void A_pixel_is_the_mean_of_the_four_it_covers_channel_by_channel()
    {
        // 2 x 2 RGBA: the channels differ, so that a carry from one into the next would show.
        byte[] image = [10, 200, 0, 255, 20, 100, 255, 255, 30, 0, 1, 255, 41, 255, 3, 255];
        var chain = new MipChain(2, 2);

        chain.Update(image);

        var mean = BitConverter.GetBytes(Assert.Single(chain.Smaller).Pixels[0]);
        // Pairs first, rounded down at each step: (10 + 20) / 2 = 15, (30 + 41) / 2 = 35, then 25.
        Assert.Equal(new byte[] { 25, 138, 64, 255 }, mean);
    }

    [Fact]
    public void A_half_black_image_darkens_every_level_by_half()
    {
        var image = new byte[16 * 16 * 4];
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                // Left half white, right half black, opaque everywhere.
                var value = (byte)(x < 8 ? 200 : 0);
                image.AsSpan(((y * 16) + x) * 4, 4).Fill(value);
                image[(((y * 16) + x) * 4) + 3] = 255;
            }
        }
        var chain = new MipChain(16, 16);

        chain.Update(image);

        var last = chain.Smaller[^1];
        Assert.Equal((1, 1), (last.Width, last.Height));
        Assert.Equal(new byte[] { 100, 100, 100, 255 }, BitConverter.GetBytes(last.Pixels[0]));
        Assert.Equal(200u, chain.Smaller[0].Pixels[0] & 0xFF);
    }
}
