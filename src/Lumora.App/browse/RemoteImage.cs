using System.Collections;
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Images;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Browse;

/// <summary>
/// The image routine of the tiles and the publisher card: downloads the URL as an image (decoded at about
/// <c>longestEdge</c> pixels on its longer side, the size it is drawn at; 0 for the screen's) and, when it arrives,
/// shows it whole in the target image, opaque white, pivot at the centre, 100 pixels per unit. A failure is logged
/// and the image keeps what it showed.
/// </summary>
public static class RemoteImage
{
    public static IEnumerator Load(World world, string url, Image target, Action<Texture>? keep = null, int longestEdge = 0)
    {
        var download = world.Services.Get<IHttpService>().GetImage(url, longestEdge);
        yield return download;
        if (download.Result != HttpResult.Success || download.Texture is not { } texture)
        {
            Log.Error(download.Error);
            yield break;
        }
        keep?.Invoke(texture);
        if (target.IsDestroyed)
        {
            yield break;
        }
        target.Color = Color.White;
        target.Sprite = world.Services.Get<IImages>().CreateSprite(texture, new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit);
    }
}
