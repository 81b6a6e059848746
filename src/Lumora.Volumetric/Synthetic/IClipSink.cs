namespace Lumora.Volumetric.Synthetic;

/// <summary>Where the generator's frames go, in order: a format-1 AVI or a format-2 set of MP4 renditions.</summary>
internal interface IClipSink : IDisposable
{
    /// <summary>Whether the frame workers hand over raw frames (true) or frame JPEGs (false).</summary>
    bool TakesRawFrames { get; }

    /// <summary>The files written (the largest video first); valid after <see cref="Complete"/>.</summary>
    IReadOnlyList<string> VideoPaths { get; }

    void WriteFrame(FrameWorker.Rendered rendered);

    void WriteAudio(ReadOnlySpan<short> samples);

    /// <summary>Finishes the files under their final names and returns the clip's metadata.</summary>
    ClipMetadata Complete();
}
