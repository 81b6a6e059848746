using Lumora.Volumetric.Jpeg;

namespace Lumora.Volumetric.Tests;

/// <summary>The frame decoders that every decoding test runs against.</summary>
public static class Decoders
{
    public static TheoryData<JpegBackend> Backends => [.. Enum.GetValues<JpegBackend>()];

    /// <summary>Every backend with every one of <paramref name="cases"/>.</summary>
    public static TheoryData<JpegBackend, T> WithEach<T>(params T[] cases)
    {
        var data = new TheoryData<JpegBackend, T>();
        foreach (var backend in Enum.GetValues<JpegBackend>())
        {
            foreach (var item in cases)
            {
                data.Add(backend, item);
            }
        }

        return data;
    }

    /// <summary>The decoder over <paramref name="backend"/>; skips the test where its library is not installed.</summary>
    public static FrameDecoder Get(JpegBackend backend)
    {
        var decoder = FrameDecoder.For(backend);
        Skip.If(decoder is null, $"{backend}: libturbojpeg.so.0 is not installed (apt-get install libturbojpeg0)");
        return decoder!;
    }
}
