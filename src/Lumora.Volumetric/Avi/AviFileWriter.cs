/*
 * Writes a Motion-JPEG clip with optional PCM sound to a stream it owns and closes. The
 * constructor writes a header with zero totals and opens the frame list; each video or audio write
 * then appends a chunk and remembers an index entry. Finish appends the index and seeks back to
 * overwrite the sizes and the header. It must be called before Dispose, which on its own leaves
 * placeholder sizes and no index. The stream must be seekable and start at position 0, because
 * patching uses absolute positions.
 */
namespace Lumora.Volumetric.Avi;

/// <summary>
/// Writes an AVI file chunk by chunk: headers first (counts patched when finished), data chunks into the 'movi'
/// list in call order, and the 'idx1' index at the end.
/// </summary>
internal sealed class AviFileWriter : IDisposable
{
    private const uint KeyFrame = 0x10;
    private const long MaximumFileSize = uint.MaxValue;

    private readonly FileStream _stream;
    private readonly BinaryWriter _writer;
    private readonly AviVideoFormat _video;
    private readonly ClipAudioFormat? _audio;
    private readonly uint _videoChunkId = FourCC.ForStream(0, "dc");
    private readonly uint _audioChunkId = FourCC.ForStream(1, "wb");
    private readonly List<IndexEntry> _index = [];
    private readonly long _movieListPosition;
    private int _frames;
    private long _audioBlocks;
    private int _largestVideoChunk;
    private int _largestAudioChunk;
    private bool _finished;

    public AviFileWriter(FileStream stream, AviVideoFormat video, ClipAudioFormat? audio)
    {
        _stream = stream;
        _writer = new BinaryWriter(stream);
        _video = video;
        _audio = audio;
        _writer.Write(FourCC.Riff);
        _writer.Write(0u); // patched by Finish
        _writer.Write(FourCC.Avi);
        _writer.Write(AviHeader.Build(video, audio, default));
        // Start of the 'movi' list: its size field is at +4 and its type at +8, the point from
        // which index offsets count.
        _movieListPosition = _stream.Position;
        _writer.Write(FourCC.List);
        _writer.Write(0u); // patched by Finish
        _writer.Write(FourCC.Movie);
    }

    public int Frames => _frames;

    public void WriteVideo(ReadOnlySpan<byte> jpeg)
    {
        // Written before the counters change, so a chunk that is refused is not counted.
        WriteChunk(_videoChunkId, jpeg);
        _frames++;
        _largestVideoChunk = Math.Max(_largestVideoChunk, jpeg.Length);
    }

    public void WriteAudio(ReadOnlySpan<byte> pcm)
    {
        var audio = _audio ?? throw new InvalidOperationException("The clip has no audio stream.");
        WriteChunk(_audioChunkId, pcm);
        // Counts sample blocks, not bytes: 1764 bytes of 16-bit stereo are 441 blocks of 4. A
        // remainder is dropped from the count, so callers should pass whole blocks.
        _audioBlocks += pcm.Length / audio.BlockAlign;
        _largestAudioChunk = Math.Max(_largestAudioChunk, pcm.Length);
    }

    /// <summary>Writes the index and the final counts. The file is complete afterwards.</summary>
    public void Finish()
    {
        if (_finished)
        {
            return;
        }

        var movieEnd = _stream.Position;
        EnsureRoom(AviChunk.HeaderSize + (long)_index.Count * 16);
        _writer.Write(FourCC.Index);
        _writer.Write((uint)(_index.Count * 16));
        foreach (var entry in _index)
        {
            _writer.Write(entry.Id);
            // Each JPEG decodes without its neighbours, and so does PCM, so every entry is marked
            // as a key frame.
            _writer.Write(KeyFrame);
            _writer.Write(entry.Offset);
            _writer.Write(entry.Size);
        }

        var fileEnd = _stream.Position;
        _stream.Position = 4;
        _writer.Write((uint)(fileEnd - 8));
        _writer.Write(FourCC.Avi);
        // The formats are the same as in the constructor, so the rebuilt header has the same
        // length and does not overwrite the frame list behind it.
        _writer.Write(AviHeader.Build(_video, _audio, new AviHeader.Totals(_frames, _audioBlocks, _largestVideoChunk, _largestAudioChunk)));
        _stream.Position = _movieListPosition + 4;
        // The size leaves out the list's id and size field but includes its type, hence minus 8.
        _writer.Write((uint)(movieEnd - _movieListPosition - 8));
        _writer.Flush();
        _stream.Flush(flushToDisk: false);
        _stream.Position = fileEnd;
        _finished = true;
    }

    public void Dispose()
    {
        _writer.Dispose();
        _stream.Dispose();
    }

    private void WriteChunk(uint id, ReadOnlySpan<byte> data)
    {
        if (_finished)
        {
            throw new InvalidOperationException("The clip is already complete.");
        }

        // Counts the chunk with a possible pad byte plus the index entries so far, this one
        // included, since Finish writes them later.
        EnsureRoom(AviChunk.HeaderSize + data.Length + 1 + (_index.Count + 1) * 16L);
        // idx1 offsets count from the 'movi' list type, as AVI readers expect.
        var offset = (uint)(_stream.Position - (_movieListPosition + 8));
        _writer.Write(id);
        _writer.Write((uint)data.Length);
        _writer.Write(data);
        if ((data.Length & 1) != 0)
        {
            // The pad byte keeps the next chunk at an even distance; the size field and the index
            // entry hold the unpadded length.
            _writer.Write((byte)0);
        }

        _index.Add(new IndexEntry(id, offset, (uint)data.Length));
    }

    private void EnsureRoom(long bytes)
    {
        if (_stream.Position + bytes > MaximumFileSize)
        {
            throw new InvalidOperationException("The clip would exceed the 4 GiB size limit of an AVI file.");
        }
    }

    private readonly record struct IndexEntry(uint Id, uint Offset, uint Size);
}
