using System.Text;

namespace Lumora.Volumetric.Mp4;

/// <summary>
/// One track of an MP4 file opened for decoding: its own demuxer, decoder and packet, so that each track keeps its
/// own read position. Not thread-safe.
/// </summary>
internal sealed unsafe class Mp4Track : IDisposable
{
    private readonly LibAv _av;
    private readonly string _path;
    private nint _format;
    private nint _codec;
    private nint _packet;
    private bool _drained;

    private Mp4Track(LibAv av, string path)
    {
        _av = av;
        _path = path;
    }

    public nint Stream { get; private set; }

    public int StreamIndex { get; private set; }

    /// <summary>Opens the best track of <paramref name="mediaType"/>; null when the file has none.</summary>
    /// <exception cref="ClipFormatException">The file cannot be read as MP4 or its track cannot be decoded.</exception>
    public static Mp4Track? Open(LibAv av, string path, int mediaType, int threads)
    {
        var track = new Mp4Track(av, path);
        try
        {
            return track.OpenTrack(mediaType, threads) ? track : Discard(track);
        }
        catch
        {
            track.Dispose();
            throw;
        }
    }

    /// <summary>The end in the file of each of the track's samples, in the order they are stored (decoding order).</summary>
    public long[] SampleEnds()
    {
        var count = _av.IndexEntriesCount(Stream);
        var ends = new long[Math.Max(0, count)];
        for (var i = 0; i < ends.Length; i++)
        {
            var (position, size) = LibAv.IndexEntryExtent(_av.IndexEntry(Stream, i));
            ends[i] = position + size;
        }

        return ends;
    }

    /// <summary>Decodes the next frame into <paramref name="frame"/>; false at the end of the track.</summary>
    /// <exception cref="ClipFormatException">The file is damaged or cut short before the track's end.</exception>
    public bool ReceiveFrame(nint frame)
    {
        while (true)
        {
            var received = _av.ReceiveFrame(_codec, frame);
            if (received == 0)
            {
                return true;
            }

            if (received == LibAv.ErrorEndOfFile)
            {
                return false;
            }

            if (received != LibAv.ErrorAgain)
            {
                throw Failure("cannot be decoded", received);
            }

            SendNextPacket();
        }
    }

    /// <summary>Moves to the keyframe at or before <paramref name="timestamp"/> (in the track's time base).</summary>
    public void Seek(long timestamp)
    {
        var sought = _av.SeekFrame(_format, StreamIndex, timestamp, LibAv.SeekBackward);
        if (sought < 0)
        {
            throw Failure("cannot be sought", sought);
        }

        _av.FlushBuffers(_codec);
        _drained = false;
    }

    public void Dispose()
    {
        fixed (nint* packet = &_packet, codec = &_codec, format = &_format)
        {
            if (_packet != 0)
            {
                _av.PacketFree(packet);
            }

            if (_codec != 0)
            {
                _av.FreeContext(codec);
            }

            if (_format != 0)
            {
                _av.CloseInput(format);
            }
        }
    }

    private static Mp4Track? Discard(Mp4Track track)
    {
        track.Dispose();
        return null;
    }

    private bool OpenTrack(int mediaType, int threads)
    {
        var path = Encoding.UTF8.GetBytes(_path + "\0");
        fixed (byte* name = path)
        fixed (nint* format = &_format)
        {
            var opened = _av.OpenInput(format, name, 0, 0);
            if (opened < 0)
            {
                _format = 0;
                throw Failure("is not a readable MP4 file", opened);
            }
        }

        nint decoder;
        StreamIndex = _av.FindBestStream(_format, mediaType, -1, -1, &decoder, 0);
        if (StreamIndex < 0 || decoder == 0)
        {
            return false;
        }

        Stream = LibAv.Stream(_format, StreamIndex);
        _codec = _av.AllocContext(decoder);
        _packet = _av.PacketAlloc();
        if (_codec == 0 || _packet == 0)
        {
            throw new OutOfMemoryException("libavcodec could not allocate a decoder.");
        }

        var copied = _av.ParametersToContext(_codec, LibAv.CodecParameters(Stream));
        if (copied < 0)
        {
            throw Failure("has a track that cannot be decoded", copied);
        }

        _av.SetOption(_codec, "threads", threads);
        var codecOpened = _av.OpenCodec(_codec, decoder, 0);
        return codecOpened >= 0 ? true : throw Failure("has a track that cannot be decoded", codecOpened);
    }

    private void SendNextPacket()
    {
        if (_drained)
        {
            throw new ClipFormatException($"Clip '{_path}' ends before the decoder does.");
        }

        while (true)
        {
            var read = _av.ReadFrame(_format, _packet);
            if (read < 0)
            {
                if (read != LibAv.ErrorEndOfFile)
                {
                    throw Failure("cannot be read", read);
                }

                // The end: ask the decoder for the frames it still holds.
                _drained = true;
                _av.SendPacket(_codec, 0);
                return;
            }

            try
            {
                if (LibAv.PacketStreamIndex(_packet) != StreamIndex)
                {
                    continue;
                }

                var sent = _av.SendPacket(_codec, _packet);
                if (sent < 0 && sent != LibAv.ErrorAgain)
                {
                    throw Failure("has a damaged frame", sent);
                }

                return;
            }
            finally
            {
                _av.PacketUnref(_packet);
            }
        }
    }

    private ClipFormatException Failure(string what, int error) => new($"Clip '{_path}' {what}: {_av.Describe(error)}.");
}
