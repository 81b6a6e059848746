/*
 * Checks the mapping between depth and a grey level under a range of 2.2 to 3.6. Encode puts
 * depths on 32 to 255 and background on 0, Decode reverses this, and DecodeRow does the same for a
 * row of RGBA pixels.
 */
namespace Lumora.Volumetric.Tests;

public sealed class LumaDepthEncodingTests
{
    private static readonly DepthRange _range = new(2.2f, 3.6f);

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(2.2f, 32)]
    [InlineData(1.0f, 32)]
    [InlineData(3.6f, 255)]
    [InlineData(9.0f, 255)]
    [InlineData(2.9f, 144)]
    public void Depth_maps_onto_grey_between_low_and_high_and_background_is_black(float depth, int grey)
    {
        Assert.Equal(grey, LumaDepthEncoding.Default.Encode(depth, _range));
    }

    /// <summary>
    /// Greys 16 to 31 lie below the encoded range but decode to its near end. Grey 144 gives 2.2 +
    /// 112 / 223 * 1.4, about 2.903, hence the tolerance of 0.004.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(15, 0f)]
    [InlineData(16, 2.2f)]
    [InlineData(32, 2.2f)]
    [InlineData(255, 3.6f)]
    [InlineData(144, 2.9f)]
    public void Grey_below_the_background_limit_is_background_and_the_rest_is_clamped_to_the_range(int grey, float depth)
    {
        Assert.Equal(depth, LumaDepthEncoding.Default.Decode(grey, _range), 0.004f);
    }

    [Fact]
    public void A_row_decodes_from_the_red_channel_and_round_trips_within_half_a_level()
    {
        var depths = Enumerable.Range(0, 101).Select(i => i == 0 ? 0 : 2.2f + i * 0.014f).ToArray();
        var rgba = new byte[depths.Length * 4];
        for (var i = 0; i < depths.Length; i++)
        {
            // Green, blue and alpha stay zero, so the decoder can only get the depth from red.
            rgba[i * 4] = LumaDepthEncoding.Default.Encode(depths[i], _range);
        }

        var decoded = new float[depths.Length];
        LumaDepthEncoding.Default.DecodeRow(rgba, decoded, _range);

        Assert.Equal(0, decoded[0]);
        var halfLevel = _range.Span / (255 - 32) / 2;
        Assert.All(Enumerable.Range(1, 100), i => Assert.InRange(decoded[i], depths[i] - halfLevel - 1e-5f, depths[i] + halfLevel + 1e-5f));
    }
}
