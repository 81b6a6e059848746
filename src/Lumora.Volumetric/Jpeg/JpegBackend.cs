namespace Lumora.Volumetric.Jpeg;

/// <summary>The JPEG library behind a <see cref="FrameDecoder"/>.</summary>
public enum JpegBackend
{
    /// <summary>The system's libjpeg-turbo through its TurboJPEG API (libturbojpeg).</summary>
    TurboJpeg,

    /// <summary>SkiaSharp's codec, shipped with the app: the fallback where libturbojpeg is not installed.</summary>
    Skia,
}
