namespace Lumora.Volumetric.Avi;

/// <summary>A data chunk in the 'movi' list: its id, the file position of its 8-byte header and its data size.</summary>
internal readonly record struct AviChunk(uint Id, long Position, int Size)
{
    public const int HeaderSize = 8;

    public long DataPosition => Position + HeaderSize;

    public long End => DataPosition + Size + (Size & 1);
}
