namespace Lumora.Desktop.Rendering;

/// <summary>The GPU copy of one engine object (texture, mesh), held by a <see cref="GpuCopyTable{TSource, TCopy}"/>.</summary>
public abstract class GpuCopy<TSource>(TSource source) where TSource : class
{
    public WeakReference<TSource> Source { get; } = new(source);

    /// <summary>The frame in which the copy was last drawn.</summary>
    public int LastUsed { get; set; }

    /// <summary>Gives the copy's GPU resources back.</summary>
    public abstract void Unload();
}
