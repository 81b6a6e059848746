using System.Collections;
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Gallery;
using Lumora.Platform.Http;
using Lumora.Platform.Images;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Accounts;

/// <summary>The account screens' pictures: picked from the gallery and re-encoded for upload, or downloaded and shown.</summary>
public static class AccountPictures
{
    public const string PickTitle = "Select a PNG image";
    public const string PickType = "image/png";
    public const int UploadJpegQuality = 25;
    public const float PixelsPerUnit = 100f;

    /// <summary>The text shown when the picked file does not load as an image.</summary>
    public const string UnreadablePicture = "This picture could not be opened";

    /// <summary>
    /// Opens the gallery; a picked image is loaded at full size and handed on with its JPEG (quality 25). Cancelling
    /// does nothing; a file that is not an image is reported in the one-option window.
    /// </summary>
    public static void Pick(World world, Action<Texture, byte[]> picked) =>
        world.Services.Get<IGalleryPicker>().PickImage(PickTitle, PickType, path =>
        {
            if (path is null)
            {
                return;
            }
            var images = world.Services.Get<IImages>();
            if (images.Load(path) is not { } texture)
            {
                AccountMessages.ShowError(UnreadablePicture);
                return;
            }
            picked(texture, images.EncodeJpeg(texture, UploadJpegQuality));
        });

    /// <summary>Shows the whole texture, opaque, in every image (pivot at the centre, 100 pixels per unit).</summary>
    public static void Show(World world, IEnumerable<Image> images, Texture texture)
    {
        var sprite = world.Services.Get<IImages>().CreateSprite(texture, new Vector2(0.5f, 0.5f), PixelsPerUnit);
        foreach (var image in images)
        {
            image.Color = Color.White;
            image.Sprite = sprite;
        }
    }

    /// <summary>Downloads the picture at <paramref name="url"/>; a failure is logged and changes nothing, no address fetches nothing.</summary>
    public static IEnumerator Download(World world, string url, Action<Texture> loaded)
    {
        if (url.Length == 0)
        {
            yield break;
        }
        var download = world.Services.Get<IHttpService>().GetImage(url);
        yield return download;
        if (download.Result != HttpResult.Success || download.Texture is null)
        {
            Log.Error(download.Error);
            yield break;
        }
        loaded(download.Texture);
    }
}
