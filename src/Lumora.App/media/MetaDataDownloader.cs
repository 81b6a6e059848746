using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.Services;

namespace Lumora.App.Media;

/// <summary>
/// The metadata routine of an opened avatar: uses the cached file P/folder/M when it exists, otherwise fetches the
/// metadata URL and stores the answer there; hands the path to the shared volumetric clip and, when asked, has the
/// clip read it again (also after a failed fetch, when it re-reads the path it had).
/// </summary>
public static class MetaDataDownloader
{
    public const string DefaultFolder = "MetaData";

    /// <summary>The routine; run it with <see cref="Component.StartRoutine"/> of the component that opens the avatar.</summary>
    public static IEnumerator Run(World world, string metaDataUrl, string folder, VolumetricClipPlayer? clip, bool refreshClip)
    {
        var files = world.Services.Get<IAppFiles>();
        var directory = Path.Combine(files.DataFolder, folder);
        var path = Path.Combine(directory, CacheFileName.FromUrl(metaDataUrl));
        if (files.FileExists(path))
        {
            clip?.MetadataPath = path;
            yield return null;
        }
        else
        {
            var request = world.Services.Get<IHttpService>().Get(metaDataUrl);
            yield return request;
            if (request.Result != HttpResult.Success)
            {
                Log.Error(request.Error);
            }
            else if (Store(files, world.Services.Get<IVolumetricFormat>(), directory, path, request.Data))
            {
                clip?.MetadataPath = path;
            }
        }
        if (refreshClip)
        {
            clip?.RefreshMetadata();
        }
    }

    /// <summary>
    /// Writes the answer beside the final name and moves it there only when it reads as clip metadata, so neither a
    /// cut-off write nor an answer cut short by the server is ever taken for a cached file.
    /// </summary>
    private static bool Store(IAppFiles files, IVolumetricFormat format, string directory, string path, byte[] data)
    {
        try
        {
            if (!files.DirectoryExists(directory))
            {
                files.CreateDirectory(directory);
            }
            var temporary = path + CustomFastDownloader.TemporarySuffix;
            files.WriteAllBytes(temporary, data);
            try
            {
                format.ReadLayout(temporary);
            }
            catch (MediaFormatException exception)
            {
                files.DeleteFile(temporary);
                Log.Error($"Clip metadata from the server is not usable and was not cached: {exception.Message}");
                return false;
            }
            files.MoveFile(temporary, path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Clip metadata could not be stored: {exception.Message}");
            return false;
        }
    }
}
