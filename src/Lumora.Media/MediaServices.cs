using Lumora.Platform.Media;
using Lumora.Platform.Services;

namespace Lumora.Media;

/// <summary>Registers the clip decoding behind the video and volumetric clip players, and the check of downloaded clips.</summary>
public static class MediaServices
{
    public static ServiceRegistry AddClipPlayback(this ServiceRegistry services) =>
        services.Register<IClipDecoder>(new ClipDecoder()).Register<IVolumetricFormat>(new VolumetricFormat())
            .Register<IClipIntegrity>(new ClipIntegrity());

    /// <summary>Registers the writing of generated performer clips.</summary>
    public static ServiceRegistry AddClipGeneration(this ServiceRegistry services) =>
        services.Register<IClipGenerator>(new ClipGenerator());
}
