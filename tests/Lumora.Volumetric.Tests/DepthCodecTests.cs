/*
 * Checks how a depth turns into an RGBA pixel and comes back. The tests encode through
 * DepthCodec.Encode into a four-byte pixel, or make up a colour, and compare what Decode returns
 * for the three colour channels under one shared range of 0.5 to 4.5. A depth of zero stands for
 * background in both directions. The last test holds DecodeRow to the results of Decode.
 */
namespace Lumora.Volumetric.Tests;

public sealed class DepthCodecTests
{
    private static readonly DepthRange _range = new(0.5f, 4.5f);

    [Fact]
    public void Every_level_decodes_to_its_own_depth()
    {
        var pixel = new byte[4];
        var step = _range.Span / DepthCodec.Levels;
        // The bound is inclusive because Levels steps have Levels + 1 ends, the last of them Far.
        // A tolerance of a quarter step cannot accept a neighbouring level, which lies a whole
        // step away.
        for (var level = 0; level <= DepthCodec.Levels; level++)
        {
            var depth = _range.Near + level * step;
            DepthCodec.Encode(depth, _range, pixel);
            Assert.Equal(depth, DepthCodec.Decode(pixel[0], pixel[1], pixel[2], _range), step / 4);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void No_depth_encodes_as_black_background(float depth)
    {
        var pixel = new byte[4];
        DepthCodec.Encode(depth, _range, pixel);
        Assert.Equal([0, 0, 0, 255], pixel);
        Assert.Equal(0, DepthCodec.Decode(0, 0, 0, _range));
    }

    [Fact]
    public void Depth_outside_the_range_is_clamped_to_it()
    {
        var pixel = new byte[4];
        DepthCodec.Encode(0.1f, _range, pixel);
        Assert.Equal(_range.Near, DepthCodec.Decode(pixel[0], pixel[1], pixel[2], _range));
        DepthCodec.Encode(9f, _range, pixel);
        Assert.Equal(_range.Far, DepthCodec.Decode(pixel[0], pixel[1], pixel[2], _range));
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.45f)]
    public void Darkened_or_washed_out_pixels_keep_their_depth(float keep)
    {
        var pixel = new byte[4];
        foreach (var depth in new[] { 0.9f, 1.7f, 2.6f, 3.3f, 4.2f })
        {
            DepthCodec.Encode(depth, _range, pixel);
            var dark = pixel[..3].Select(c => (byte)(c * keep)).ToArray();
            // With keep at 0.6 a full channel shrinks to 153 and the grey adds 30.6, so the sum
            // stays within a byte.
            var grey = pixel[..3].Select(c => (byte)(c * keep + 255 * (1 - keep) * 0.3f)).ToArray();
            Assert.Equal(depth, DepthCodec.Decode(dark[0], dark[1], dark[2], _range), 0.02f);
            Assert.Equal(depth, DepthCodec.Decode(grey[0], grey[1], grey[2], _range), 0.02f);
        }
    }

    /// <summary>
    /// The middle colour has 70 between its largest and smallest channel and must still read as
    /// background.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 30)]
    [InlineData(90, 20, 40)]
    [InlineData(200, 180, 190)]
    public void Low_saturation_pixels_are_background(byte r, byte g, byte b) =>
        Assert.Equal(0, DepthCodec.Decode(r, g, b, _range));

    /// <summary>
    /// Wrapping would miss by nearly the whole span of 4, far more than the tolerance of 0.05.
    /// </summary>
    [Fact]
    public void Noise_around_the_ends_of_the_range_does_not_wrap_to_the_other_end()
    {
        // Near is pure red, far is magenta; hues between them belong to the nearer end.
        Assert.Equal(_range.Near, DepthCodec.Decode(255, 0, 12, _range), 0.05f);
        Assert.Equal(_range.Far, DepthCodec.Decode(240, 0, 255, _range), 0.05f);
    }

    [Fact]
    public void Row_decoding_matches_pixel_decoding_for_every_kind_of_pixel()
    {
        var random = new Random(3);
        const int width = 203; // not a multiple of any vector width: the tail is decoded too
        var rgba = new byte[width * 4];
        random.NextBytes(rgba);
        for (var i = 0; i < 40; i++)
        {
            // Only pixels 0 to 39 get real depths; the other 163 keep random bytes, alpha
            // included.
            DepthCodec.Encode((float)(0.5 + random.NextDouble() * 4), _range, rgba.AsSpan(i * 4, 4));
        }

        var row = new float[width];
        DepthCodec.DecodeRow(rgba, row, _range);

        for (var i = 0; i < width; i++)
        {
            Assert.Equal(DepthCodec.Decode(rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], _range), row[i], 1e-4f);
        }
    }
}
