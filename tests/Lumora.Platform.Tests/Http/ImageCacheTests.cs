/*
 * Tests how image downloads are shared and kept, first through HttpService.GetImage and then on
 * ImageCache alone. The service tests count the server's requests to tell a cached image from a
 * fetched one, and compare textures by reference to prove sharing. The cache tests use blank
 * textures of known size, at four bytes per pixel, so that the capacity can be given as a number
 * of images. They store through Keep, which goes through Join and then Complete as a fetch would.
 */
using Lumora.Platform.Http;
using Lumora.Platform.Rendering;
using Lumora.Testing.Http;
using SkiaSharp;

namespace Lumora.Platform.Tests.Http;

public sealed class ImageCacheTests
{
    [Fact]
    public void An_image_asked_for_again_while_kept_or_on_its_way_is_fetched_once_and_shared()
    {
        using var fixture = new HttpFixture();
        fixture.Server.AnswerAll(new ServerReply(200, Png(4, 4), "image/png"));
        var url = fixture.Url("/thumb.png");

        var first = fixture.Http.GetImage(url);
        // Asked for before any frame has run, so the first download cannot be complete yet and
        // this one has to join it.
        var meanwhile = fixture.Http.GetImage(url);
        fixture.StepUntil(() => first.IsDone && meanwhile.IsDone);
        var later = fixture.Http.GetImage(url);
        fixture.StepUntil(() => later.IsDone);

        Assert.Single(fixture.Server.Requests);
        Assert.All(new[] { first, meanwhile, later }, d => Assert.Equal(HttpResult.Success, d.Result));
        Assert.Same(first.Texture, meanwhile.Texture);
        Assert.Same(first.Texture, later.Texture);
    }

    /// <summary>
    /// 1600 by 800 drawn at 400 is decoded at a quarter, 400 by 200. Drawn at 300 it gives the same
    /// size, since an eighth would be 200 wide and fall short of the drawn edge. A 200 by 100 image
    /// drawn at 400 keeps its size and is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(SKEncodedImageFormat.Png, 1600, 800, 400, 400, 200)]
    [InlineData(SKEncodedImageFormat.Jpeg, 1600, 800, 300, 400, 200)]
    [InlineData(SKEncodedImageFormat.Png, 200, 100, 400, 200, 100)]
    public void An_image_drawn_smaller_is_decoded_at_about_its_drawn_size_and_kept_apart_from_the_whole_one(
        SKEncodedImageFormat format, int width, int height, int drawnEdge, int decodedWidth, int decodedHeight)
    {
        using var fixture = new HttpFixture();
        fixture.Server.AnswerAll(new ServerReply(200, Picture(width, height, format), "image/*"));
        var url = fixture.Url("/thumb");

        var drawn = fixture.Http.GetImage(url, drawnEdge);
        var whole = fixture.Http.GetImage(url);
        fixture.StepUntil(() => drawn.IsDone && whole.IsDone);
        var drawnAgain = fixture.Http.GetImage(url, drawnEdge);
        fixture.StepUntil(() => drawnAgain.IsDone);

        Assert.Equal((decodedWidth, decodedHeight), (drawn.Texture!.Width, drawn.Texture.Height));
        Assert.Equal((width, height), (whole.Texture!.Width, whole.Texture.Height));
        Assert.Same(drawn.Texture, drawnAgain.Texture);
        // One request for the drawn size and one for the whole image; the repeated drawn size adds
        // none.
        Assert.Equal(2, fixture.Server.Requests.Count);
    }

    [Fact]
    public void A_failed_image_is_not_kept_so_the_next_request_fetches_it_again()
    {
        using var fixture = new HttpFixture();
        fixture.Server.AnswerAll(ServerReply.Text("gone", 404, "text/plain"));
        var url = fixture.Url("/missing.png");

        var failed = fixture.Http.GetImage(url);
        fixture.StepUntil(() => failed.IsDone);
        // Replaces the 404 for later requests. Had the failure been kept, the retry would return
        // it and the server would count one request.
        fixture.Server.AnswerAll(new ServerReply(200, Png(2, 2), "image/png"));
        var retried = fixture.Http.GetImage(url);
        fixture.StepUntil(() => retried.IsDone);

        Assert.Equal(HttpResult.ProtocolError, failed.Result);
        Assert.Equal(HttpResult.Success, retried.Result);
        Assert.Equal(2, fixture.Server.Requests.Count);
    }

    [Fact]
    public void The_least_recently_used_images_go_once_the_capacity_is_passed()
    {
        // Room for exactly three textures of 16 by 16, at 1024 bytes each.
        var cache = new ImageCache(capacityBytes: 3 * 16 * 16 * 4);
        var images = Enumerable.Range(0, 4).Select(i => new Texture(16, 16, name: $"t{i}")).ToArray();
        Keep(cache, "a", images[0]);
        Keep(cache, "b", images[1]);
        Keep(cache, "c", images[2]);
        // Looking up "a" makes it the most recently used, which leaves "b" as the oldest when "d"
        // needs room.
        Assert.True(cache.TryGet("a", out _));

        Keep(cache, "d", images[3]);

        Assert.Equal([true, false, true, true], new[] { "a", "b", "c", "d" }.Select(cache.Contains));
        Assert.Equal(3 * 16 * 16 * 4, cache.SizeBytes);
    }

    [Fact]
    public void An_image_used_again_stays_in_the_eviction_order_and_the_capacity_keeps_holding()
    {
        var cache = new ImageCache(capacityBytes: 2 * 16 * 16 * 4);
        Keep(cache, "a", new Texture(16, 16));
        Keep(cache, "b", new Texture(16, 16));
        // The order becomes b, a. Adding "c" then evicts "b", and adding "d" evicts "a", so a
        // single use delays eviction but does not exempt an image from it.
        Assert.True(cache.TryGet("a", out _));

        Keep(cache, "c", new Texture(16, 16));
        Keep(cache, "d", new Texture(16, 16));

        Assert.Equal([false, false, true, true], new[] { "a", "b", "c", "d" }.Select(cache.Contains));
        Assert.Equal((2, 2 * 16 * 16 * 4), (cache.Count, cache.SizeBytes));
    }

    [Fact]
    public void An_image_larger_than_the_whole_capacity_is_still_kept_alone()
    {
        // The small texture takes 16 bytes and fits, while the large one takes 16,384. Eviction
        // has to stop at the newest image, or an oversized one would be dropped as soon as it
        // arrived.
        var cache = new ImageCache(capacityBytes: 100);
        Keep(cache, "small", new Texture(2, 2));
        Keep(cache, "large", new Texture(64, 64));

        Assert.Equal([false, true], new[] { "small", "large" }.Select(cache.Contains));
    }

    /// <summary>
    /// Stores a texture as a finished fetch would. Join must return false, which tells the caller
    /// that it has to do the fetching, so the url must be one the cache neither holds nor awaits.
    /// </summary>
    private static void Keep(ImageCache cache, string url, Texture texture)
    {
        Assert.False(cache.Join(url, null!));
        cache.Complete(url, texture);
    }

    private static byte[] Png(int width, int height) => Picture(width, height, SKEncodedImageFormat.Png);

    /// <summary>
    /// Encodes a picture of one opaque colour. The tests look at its dimensions and not its pixels,
    /// so the loss in JPEG does not matter.
    /// </summary>
    private static byte[] Picture(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(10, 20, 30, 255));
        using var data = bitmap.Encode(format, 100);
        return data.ToArray();
    }
}
