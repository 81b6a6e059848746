/*
 * Checks what ClipReader does with a broken AVI file by damaging a known good one. xUnit builds a
 * new instance for each test case, so the constructor writes a fresh intact clip and keeps its
 * bytes and frames as the reference. A test changes a copy of those bytes, or cuts them short,
 * saves the result through Damaged and opens it with ClipReader. Positions come from searching the
 * intact bytes for four-character names or from parsing the intact file, so they hold in a copy as
 * long as nothing was inserted. ReadEverything is the shared check: it catches only
 * ClipFormatException, so another exception escapes and fails the test.
 */
using CsCheck;
using Lumora.Volumetric.Avi;
using Lumora.Volumetric.Jpeg;

namespace Lumora.Volumetric.Tests;

/// <summary>
/// Damaged files must end in <see cref="ClipFormatException"/> (from Open, or from a single frame that a player
/// skips), never in another exception or a crash; whatever still reads must be the original data.
/// </summary>
public sealed class DamagedClipTests : IDisposable
{
    /// <summary>
    /// Tests name frames 3 to 6 directly and expect a neighbour to survive, so the count has to
    /// stay above 6.
    /// </summary>
    private const int Frames = 12;

    private readonly TempFolder _folder = new();
    private readonly string _intactPath;
    /// <summary>
    /// The reference bytes. Tests clone or slice them and never write into them, because searches
    /// and index lookups also read from here.
    /// </summary>
    private readonly byte[] _intact;
    private readonly byte[][] _intactFrames;
    /// <summary>
    /// Gives decoding the true frame size, whatever a damaged header claims.
    /// </summary>
    private readonly ClipMetadata _metadata;

    public DamagedClipTests()
    {
        _intactPath = _folder.File("intact.avi");
        _metadata = PatternClip.Write(_intactPath, Frames, withAudio: true);
        _intact = File.ReadAllBytes(_intactPath);
        using var reader = ClipReader.Open(_intactPath);
        // ToArray forces the reads while the reader is still open; the lazy Select alone would run
        // after it was disposed.
        _intactFrames = Enumerable.Range(0, Frames).Select(reader.ReadFrameJpeg).ToArray();
    }

    public void Dispose() => _folder.Dispose();

    public static TheoryData<double> CutPoints => new() { 0, 0.001, 0.004, 0.01, 0.03, 0.1, 0.25, 0.5, 0.63, 0.8, 0.97, 0.999 };

    [Theory]
    [MemberData(nameof(CutPoints))]
    public void A_truncated_file_keeps_every_frame_that_lies_before_the_cut(double fraction)
    {
        // Rounds down, so a fraction below 1 always removes at least one byte, and 0 leaves an
        // empty file.
        var length = (int)(_intact.Length * fraction);
        var path = Damaged(_intact[..length]);

        var outcome = ReadEverything(path, FrameDecoder.Default);

        // Chunk ends come from the intact file, so this counts the frames whose bytes all survive
        // the cut.
        var completeFrames = VideoChunks().Count(c => c.End <= length);
        if (outcome.Opened)
        {
            Assert.True(outcome.ReadableFrames >= completeFrames,
                $"cut at {length}: {outcome.ReadableFrames} frames readable, {completeFrames} were complete");
        }
        else
        {
            // Refusing the file is acceptable only if the cut left no complete frame to lose.
            Assert.Equal(0, completeFrames);
        }
    }

    [Fact]
    public void An_intact_clip_is_whole()
    {
        // The baseline for the tests that expect false: a reader that called every clip damaged
        // would pass those but fail here.
        using var reader = ClipReader.Open(_intactPath);

        Assert.True(reader.IsWhole);
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(0.9)]
    [InlineData(0.9999)]
    public void A_clip_cut_short_is_not_whole_even_where_every_frame_before_the_cut_reads(double fraction)
    {
        using var reader = ClipReader.Open(Damaged(_intact[..(int)(_intact.Length * fraction)]));

        Assert.False(reader.IsWhole);
    }

    [Fact]
    public void A_clip_with_bytes_past_its_declared_end_is_not_whole()
    {
        // The extra zero bytes lie after the size declared in the RIFF header, which is left
        // unchanged.
        using var reader = ClipReader.Open(Damaged([.. _intact, .. new byte[64]]));

        Assert.False(reader.IsWhole);
    }

    [Fact]
    public void Without_its_index_the_clip_is_read_by_scanning()
    {
        // Cutting exactly at the name of the index drops it and what follows, while the frame and
        // sound data before it stay complete. The frames and the sound must then equal those of
        // the indexed clip.
        var indexStart = IndexOf("idx1"u8);
        var path = Damaged(_intact[..indexStart]);

        using var reader = ClipReader.Open(path);
        Assert.Equal(Frames, reader.FrameCount);
        Assert.Equal(_intactFrames, Enumerable.Range(0, Frames).Select(reader.ReadFrameJpeg));
        using var intact = ClipReader.Open(_intactPath);
        Assert.Equal(intact.ReadAudio(), reader.ReadAudio());
    }

    [Fact]
    public void A_frame_missing_from_a_truncated_file_throws_a_format_error()
    {
        var lastFrame = VideoChunks()[^1];
        // Keeps the 8-byte chunk header and 12 bytes of data. The last frame can therefore still
        // be found and counted, but its data is incomplete, so the error must come from reading it
        // and not from Open.
        var path = Damaged(_intact[..(int)(lastFrame.Position + 20)]);

        using var reader = ClipReader.Open(path);
        Assert.Equal(Frames, reader.FrameCount);
        Assert.Throws<ClipFormatException>(() => reader.ReadFrameJpeg(Frames - 1));
        Assert.Equal(_intactFrames[Frames - 2], reader.ReadFrameJpeg(Frames - 2));
    }

    [Fact]
    public void The_index_overrules_a_header_that_claims_too_many_frames()
    {
        var damaged = (byte[])_intact.Clone();
        // Adding 8 skips the chunk's name and its 4-byte size, which gives the start of the data.
        // Offset 16 there is the total frame count of the main header, and offset 32 in the stream
        // header is the stream length.
        var mainHeader = damaged.AsSpan().IndexOf("avih"u8) + 8;
        var videoHeader = damaged.AsSpan().IndexOf("strh"u8) + 8;
        BitConverter.TryWriteBytes(damaged.AsSpan(mainHeader + 16), 1_000_000);
        BitConverter.TryWriteBytes(damaged.AsSpan(videoHeader + 32), 1_000_000);

        using var reader = ClipReader.Open(Damaged(damaged));
        Assert.Equal(Frames, reader.FrameCount);

        // Without the index, a count that the missing bytes cannot hold is not believed either.
        var indexStart = IndexOf("idx1"u8);
        using var scanned = ClipReader.Open(Damaged(damaged[..indexStart]));
        Assert.Equal(Frames, scanned.FrameCount);
    }

    /// <summary>A field of the video stream's headers: its offset from the header's four-character name.</summary>
    public static TheoryData<string, uint, string> VideoHeaderFields => new()
    {
        { "codec", FourCC.From("H264"), "has video in 'H264', not Motion-JPEG." },
        { "scale", 0, "has a damaged video stream header." },
        { "rate", 0, "has a damaged video stream header." },
        { "width", 0, "declares a video frame of 0x128." },
        { "height", 0, "declares a video frame of 64x0." },
        { "width", ClipMetadata.MaximumWidth + 1, $"declares a video frame of {ClipMetadata.MaximumWidth + 1}x128." },
        { "height", 2 * ClipMetadata.MaximumHeight + 1, $"declares a video frame of 64x{2 * ClipMetadata.MaximumHeight + 1}." },
    };

    [Theory]
    [MemberData(nameof(VideoHeaderFields))]
    public void A_video_stream_the_reader_cannot_play_is_refused_naming_why(string field, uint value, string expected)
    {
        var damaged = (byte[])_intact.Clone();
        // The first match is the video stream's header, as the video stream comes before the sound
        // in this clip; the same holds for the format below.
        var header = damaged.AsSpan().IndexOf("strh"u8) + 8;
        var format = damaged.AsSpan().IndexOf("strf"u8) + 8;
        // The codec is named twice, as the handler in the stream header and as the compression in
        // the bitmap header. Both are overwritten so that neither still says Motion-JPEG. The
        // other fields are changed in one place.
        foreach (var offset in field switch
        {
            "codec" => new[] { header + 4, format + 16 },
            "scale" => [header + 20],
            "rate" => [header + 24],
            "width" => [format + 4],
            _ => [format + 8],
        })
        {
            // Writes four bytes, the full width of each of these fields.
            BitConverter.TryWriteBytes(damaged.AsSpan(offset), value);
        }

        var path = Damaged(damaged);
        var exception = Assert.Throws<ClipFormatException>(() => ClipReader.Open(path));
        // Compares the whole message, so a refusal for a different reason fails the test too.
        Assert.Equal($"'{path}' {expected}", exception.Message);
    }

    [Theory]
    [InlineData("header list of 2 bytes", "has a damaged or truncated AVI header.")]
    [InlineData("header list of 4 GB", "has a damaged or truncated AVI header.")]
    [InlineData("stream list past the header list", "has no video stream.")]
    [InlineData("cut before the frame data", "has no frame data ('movi' list).")]
    public void A_file_whose_structure_is_damaged_is_refused_naming_why(string damage, string expected)
    {
        var damaged = (byte[])_intact.Clone();
        // The header list is the first chunk after the 12-byte RIFF header: its name is at 12, its
        // size at 16 and its data at 20. Data start plus size gives its end.
        var headerListEnd = 20 + BitConverter.ToInt32(_intact, 16);
        // A list chunk is laid out as 'LIST', size, type, so the chunk starts 8 bytes before its
        // type name and its size is at streamList + 4.
        var streamList = IndexOf("strl"u8, first: true) - 8;
        switch (damage)
        {
            case "header list of 2 bytes":
                // Two bytes cannot hold even the four-character list type.
                BitConverter.TryWriteBytes(damaged.AsSpan(16), 2u);
                break;
            case "header list of 4 GB":
                BitConverter.TryWriteBytes(damaged.AsSpan(16), uint.MaxValue - 1);
                break;
            case "stream list past the header list":
                // The list's data starts at streamList + 8, so this size makes it end exactly 2
                // bytes past the end of the header list that contains it.
                BitConverter.TryWriteBytes(damaged.AsSpan(streamList + 4), (uint)(headerListEnd - (streamList + 8) + 2));
                break;
            default:
                // Cuts before the 'LIST' name of the frame data, which leaves the headers
                // complete.
                damaged = damaged[..(IndexOf("movi"u8, first: true) - 8)];
                break;
        }

        var path = Damaged(damaged);
        var exception = Assert.Throws<ClipFormatException>(() => ClipReader.Open(path));
        Assert.Equal($"'{path}' {expected}", exception.Message);
    }

    [Theory]
    [InlineData("format tag 0x55")]
    [InlineData("no channels")]
    [InlineData("nine channels")]
    [InlineData("sample rate 0")]
    [InlineData("block align 3")]
    [InlineData("8 bits")]
    public void A_sound_track_the_reader_cannot_play_is_left_unread(string damage)
    {
        var damaged = (byte[])_intact.Clone();
        var videoFormat = IndexOf("strf"u8, first: true);
        // Searches for the second format chunk, the sound's. Starting 4 bytes after the first name
        // keeps the search from finding that one again.
        var wave = videoFormat + 4 + _intact.AsSpan(videoFormat + 4).IndexOf("strf"u8) + 8;
        // Offsets follow the wave format layout: format tag at 0, channels at 2, sample rate at 4,
        // block align at 12, bits per sample at 14.
        void Write16(int offset, ushort value) => BitConverter.TryWriteBytes(damaged.AsSpan(wave + offset), value);
        switch (damage)
        {
            case "format tag 0x55": Write16(0, 0x55); break;
            // Block align changes together with the channels, at 2 bytes per 16-bit sample: 0 for
            // none and 18 for nine. The two fields still agree, so the channel count itself must
            // be the reason for leaving the track unread.
            case "no channels": Write16(2, 0); Write16(12, 0); break;
            case "nine channels": Write16(2, 9); Write16(12, 18); break;
            case "sample rate 0": BitConverter.TryWriteBytes(damaged.AsSpan(wave + 4), 0); break;
            case "block align 3": Write16(12, 3); break;
            default: Write16(14, 8); break;
        }

        using var reader = ClipReader.Open(Damaged(damaged));
        // Unplayable sound must look like no sound at all, and must not stop the clip from opening
        // or its frames from reading.
        Assert.Equal((false, 0, 0), (reader.HasAudio, reader.AudioSampleRate, reader.AudioChannels));
        Assert.Empty(reader.ReadAudio());
        Assert.Equal(_intactFrames, Enumerable.Range(0, Frames).Select(reader.ReadFrameJpeg));
    }

    [Theory]
    [InlineData("entry of frame 1")]
    [InlineData("entry of the last frame")]
    [InlineData("index")]
    public void An_index_reaching_past_the_file_is_not_believed(string what)
    {
        var damaged = (byte[])_intact.Clone();
        // Offset 12 in an index entry is the chunk size. A size equal to the whole file runs past
        // the end from any chunk position. The last case changes the size of the index itself, to
        // 2,147,483,632 bytes, a whole number of 16-byte entries.
        var (at, size) = what switch
        {
            "entry of frame 1" => (IndexEntry(1) + 12, (uint)_intact.Length),
            "entry of the last frame" => (IndexEntry(Frames - 1) + 12, (uint)_intact.Length),
            // More than any array can hold.
            _ => (IndexOf("idx1"u8) + 4, int.MaxValue - 15u),
        };
        BitConverter.TryWriteBytes(damaged.AsSpan(at), size);

        using var reader = ClipReader.Open(Damaged(damaged));
        Assert.Equal(Frames, reader.FrameCount);
        // Frames must still match the originals, so the false size may not cost even the frame
        // whose entry holds it.
        Assert.Equal(_intactFrames, Enumerable.Range(0, Frames).Select(reader.ReadFrameJpeg));
        Assert.False(reader.IsWhole);
    }

    [Fact]
    public void A_frame_that_is_not_a_jpeg_is_a_format_error_and_the_others_still_read()
    {
        var damaged = (byte[])_intact.Clone();
        // A JPEG starts with the byte 0xFF, so clearing the first data byte spoils the image while
        // its chunk header stays valid.
        damaged[VideoChunks()[5].DataPosition] = 0;
        var path = Damaged(damaged);

        using var reader = ClipReader.Open(path);
        var exception = Assert.Throws<ClipFormatException>(() => reader.ReadFrameJpeg(5));
        Assert.Equal($"Frame 5 of clip '{path}' is not a JPEG image.", exception.Message);
        // The overload that fills a caller's buffer must refuse the frame as well.
        Assert.Throws<ClipFormatException>(() => reader.ReadFrameJpeg(5, new byte[reader.MaxFrameJpegLength]));
        Assert.Equal(_intactFrames[6], reader.ReadFrameJpeg(6));
    }

    [Fact]
    public void An_index_entry_naming_another_chunk_is_a_damaged_frame_not_the_other_frame()
    {
        var damaged = (byte[])_intact.Clone();
        // Frame 3's entry points at frame 4's chunk, keeping its own size.
        var frame4Offset = BitConverter.ToUInt32(damaged, IndexEntry(4) + 8);
        // Offset 8 in an index entry is the chunk's position.
        BitConverter.TryWriteBytes(damaged.AsSpan(IndexEntry(3) + 8), frame4Offset);
        var path = Damaged(damaged);

        using var reader = ClipReader.Open(path);
        var exception = Assert.Throws<ClipFormatException>(() => reader.ReadFrameJpeg(3));
        // The reported position is where the entry now points, the start of frame 4's chunk. Frame
        // 4 must still read through its own entry.
        Assert.Equal($"Frame 3 of clip '{path}' has a damaged chunk header at {VideoChunks()[4].Position}.", exception.Message);
        Assert.Equal(_intactFrames[4], reader.ReadFrameJpeg(4));
    }

    public static TheoryData<JpegBackend, int> BackendsAndSeeds => Decoders.WithEach(1, 2, 3, 4);

    [SkippableTheory]
    [MemberData(nameof(BackendsAndSeeds))]
    public void Flipped_bytes_anywhere_end_in_format_errors_or_readable_frames(JpegBackend backend, int seed)
    {
        // Skips the test by throwing where the backend's library is missing, which only the
        // Skippable attributes report as a skip.
        var decoder = Decoders.Get(backend);
        // A fixed seed repeats the same damage, so a failing case can be run again.
        var random = new Random(seed);
        for (var trial = 0; trial < 60; trial++)
        {
            var damaged = (byte[])_intact.Clone();
            var flips = 1 + random.Next(4);
            for (var f = 0; f < flips; f++)
            {
                // The mask lies between 1 and 255, never 0, so each flip changes the byte it hits.
                damaged[random.Next(damaged.Length)] ^= (byte)(1 + random.Next(255));
            }

            ReadEverything(Damaged(damaged), decoder);
        }
    }

    public static TheoryData<JpegBackend, double> BackendsAndPlaces => Decoders.WithEach(0.1, 0.5, 0.9);

    [SkippableTheory]
    [MemberData(nameof(BackendsAndPlaces))]
    public void A_frame_overwritten_with_garbage_spoils_only_that_frame(JpegBackend backend, double where)
    {
        var decoder = Decoders.Get(backend);
        var chunk = VideoChunks()[5];
        var damaged = (byte[])_intact.Clone();
        var start = (int)(chunk.DataPosition + chunk.Size * where);
        // Stops at the end of the chunk, so the next chunk's header stays intact. In a 400-byte
        // chunk with where at 0.9, the garbage starts at 360 and covers 40 bytes instead of 64.
        new Random(7).NextBytes(damaged.AsSpan(start, Math.Min(64, (int)(chunk.DataPosition + chunk.Size) - start)));

        var outcome = ReadEverything(Damaged(damaged), decoder);

        Assert.True(outcome.Opened);
        // ReadEverything counts a frame only if it decodes and equals the original, so this
        // requires the other eleven to do both.
        Assert.True(outcome.ReadableFrames >= Frames - 1);
    }

    /// <summary>Where a mutation lands: a field of the headers (by the chunk it follows), or any byte.</summary>
    public enum Place
    {
        MainHeader,
        StreamHeader,
        StreamFormat,
        AudioFormat,
        MovieList,
        Index,
        Anywhere,
    }

    /// <summary>
    /// Mutations found by <see cref="Mutated_clips_end_in_format_errors_or_readable_frames"/> (and by hand) that once let
    /// another exception out; each overwrites 4 bytes at an offset past the start of its place's data.
    /// </summary>
    [Theory]
    [InlineData(Place.StreamFormat, 8, int.MinValue)]
    [InlineData(Place.StreamFormat, 8, -64)]
    [InlineData(Place.StreamFormat, 4, int.MinValue)]
    [InlineData(Place.StreamHeader, 20, int.MinValue)]
    [InlineData(Place.MainHeader, 16, int.MinValue)]
    [InlineData(Place.Index, 12, int.MinValue)]
    [InlineData(Place.Index, 8, -1)]
    [InlineData(Place.Anywhere, 16, 0)]
    [InlineData(Place.Anywhere, 16, 3)]
    public void Clips_of_the_corpus_end_in_format_errors_or_readable_frames(Place place, int offset, int value)
    {
        var damaged = (byte[])_intact.Clone();
        // Offsets pick single fields: 4 and 8 in the stream format are width and height, 20 in the
        // stream header is the scale, and 8 and 12 in the index are the first entry's position and
        // size. Offset 16 from the start of the file is the size of the header list.
        BitConverter.TryWriteBytes(damaged.AsSpan(Offset(place, offset)), value);

        var outcome = ReadEverything(Damaged(damaged), decoder: null);
        if (outcome.Opened)
        {
            using var reader = ClipReader.Open(Damaged(damaged));
            // A bitmap header may hold a negative height for rows stored top-down, and
            // int.MinValue has no positive counterpart in an int. If the clip opens, the height
            // must still come out positive and within the limit.
            Assert.InRange(reader.Height, 1, ClipMetadata.MaximumHeight);
        }
    }

    [Fact]
    public void Mutated_clips_end_in_format_errors_or_readable_frames()
    {
        // OneOf picks its generators equally often, so about two thirds of the values are
        // extremes, -1 or 0, where size arithmetic tends to overflow.
        var values = Gen.OneOf(Gen.Const(int.MinValue), Gen.Const(int.MaxValue), Gen.Const(-1), Gen.Const(0), Gen.Int[-70_000, 70_000], Gen.Int);
        var fieldWrites = Gen.Select(Gen.Enum<Place>(), Gen.Int[0, 60], values)
            .Select((place, offset, value) => (Position: Offset(place, offset), Bytes: BitConverter.GetBytes(value)));
        // Single bytes at any position also reach frame data and chunk headers that the field
        // writes miss.
        var byteWrites = Gen.Select(Gen.Int[0, _intact.Length - 1], Gen.Byte).Select((position, value) => (Position: position, Bytes: new[] { value }));
        var mutations = Gen.Select(Gen.OneOf(fieldWrites, byteWrites).Array[1, 4], Gen.Int[_intact.Length / 2, _intact.Length]);
        // Runs on one thread because every sample writes the same damaged.avi; parallel samples
        // would overwrite each other's file.
        mutations.Sample((writes, length) =>
        {
            var damaged = (byte[])_intact.Clone();
            // Writes apply in order, so a later one wins where two overlap. The cut comes
            // afterwards, so a write beyond it has no effect.
            foreach (var (position, bytes) in writes)
                bytes.AsSpan(0, Math.Min(bytes.Length, damaged.Length - position)).CopyTo(damaged.AsSpan(position));
            ReadEverything(Damaged(damaged[..length]), decoder: null);
        }, iter: 2000, threads: 1);
    }

    /// <summary>The byte <paramref name="offset"/> past the start of the place's data, inside the file.</summary>
    private int Offset(Place place, int offset)
    {
        // Adding 8 skips a chunk's name and size; 'movi' is a list type with no size after it, so
        // 4 is enough. The sound's format is the last 'strf' and the video's is the first.
        var start = place switch
        {
            Place.MainHeader => IndexOf("avih"u8, first: true) + 8,
            Place.StreamHeader => IndexOf("strh"u8, first: true) + 8,
            Place.StreamFormat => IndexOf("strf"u8, first: true) + 8,
            Place.AudioFormat => IndexOf("strf"u8) + 8,
            Place.MovieList => IndexOf("movi"u8, first: true) + 4,
            Place.Index => IndexOf("idx1"u8) + 8,
            _ => 0,
        };
        // Leaves room for a 4-byte value, because TryWriteBytes writes nothing and only returns
        // false when the span is too short.
        return Math.Min(start + offset, _intact.Length - 4);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F' })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 4, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 255, 255, 255, 255, (byte)'A', (byte)'V', (byte)'I', (byte)' ' })]
    public void Files_that_are_not_clips_fail_to_open(byte[] content)
    {
        // The contents are an empty file, a bare 'RIFF', a RIFF file of type WAVE, and an AVI
        // header that declares the largest size with nothing after it.
        var exception = Assert.Throws<ClipFormatException>(() => ClipReader.Open(Damaged(content)));
        Assert.Contains("damaged.avi", exception.Message);
    }

    [Fact]
    public void Random_bytes_and_a_missing_file_fail_to_open()
    {
        var noise = new byte[4096];
        new Random(1).NextBytes(noise);
        Assert.Throws<ClipFormatException>(() => ClipReader.Open(Damaged(noise)));
        // A missing file must give the same exception type, not the one from the file system.
        Assert.Throws<ClipFormatException>(() => ClipReader.Open(_folder.File("missing.avi")));
    }

    private IReadOnlyList<AviChunk> VideoChunks()
    {
        // Parses the intact file on each call, so the positions are the true ones even after a
        // test has saved a damaged copy.
        using var file = File.OpenHandle(_intactPath);
        return AviFileParser.Parse(file, _intactPath).VideoChunks;
    }

    /// <summary>
    /// Takes the last match by default, which suits the index because it follows the frame data,
    /// where the same four bytes might occur by chance. Names in the headers need the first match.
    /// </summary>
    private int IndexOf(ReadOnlySpan<byte> fourCC, bool first = false) =>
        first ? _intact.AsSpan().IndexOf(fourCC) : _intact.AsSpan().LastIndexOf(fourCC);

    private string Damaged(byte[] content)
    {
        // The name is the same on each call, so a new copy replaces the one before it.
        var path = _folder.File("damaged.avi");
        File.WriteAllBytes(path, content);
        return path;
    }

    /// <summary>
    /// Opens the clip and reads all it can, decoding each frame when given a decoder; only
    /// <see cref="ClipFormatException"/> is expected.
    /// </summary>
    private Outcome ReadEverything(string path, FrameDecoder? decoder)
    {
        ClipReader reader;
        try
        {
            reader = ClipReader.Open(path);
        }
        catch (ClipFormatException)
        {
            return new Outcome(false, 0);
        }

        using (reader)
        {
            // Reads the properties outside any try block, so once a clip is open even a
            // ClipFormatException from one of them fails the test.
            _ = (reader.IsWhole, reader.Width, reader.Height, reader.Duration, reader.MaxFrameJpegLength, reader.HasAudio);
            var readable = 0;
            var frame = new VolumetricFrame(_metadata.Width, _metadata.Height);
            for (var i = 0; i < reader.FrameCount; i++)
            {
                // The try sits inside the loop so that one damaged frame does not end the reading
                // of those after it.
                try
                {
                    var jpeg = reader.ReadFrameJpeg(i);
                    // Decoding comes before the count, so a frame whose decoding throws is not
                    // counted as readable.
                    decoder?.Decode(jpeg, _metadata, frame);
                    // A damaged header may yield more frames than the original had, and the bound
                    // keeps those from indexing past the reference. A frame that reads but differs
                    // is left uncounted without failing here.
                    if (i < Frames && jpeg.AsSpan().SequenceEqual(_intactFrames[i]))
                    {
                        readable++;
                    }
                }
                catch (ClipFormatException)
                {
                    // a damaged frame is skipped
                }
            }

            try
            {
                reader.ReadAudio();
            }
            catch (ClipFormatException)
            {
                // damaged sound is left out
            }

            return new Outcome(true, readable);
        }
    }

    /// <summary>Where the 'idx1' entry of video frame <paramref name="frame"/> starts (id, flags, offset, size).</summary>
    private int IndexEntry(int frame)
    {
        var entries = IndexOf("idx1"u8) + 8;
        var videoId = FourCC.ForStream(0, "dc");
        // Steps through 16-byte entries and counts only those with the video id. With entries
        // video, sound, video, frame 1 is found at entries + 32. The loop has no end of its own,
        // so the frame must be one that the intact clip has.
        for (int entry = entries, seen = 0; ; entry += 16)
        {
            if (BitConverter.ToUInt32(_intact, entry) == videoId && seen++ == frame)
            {
                return entry;
            }
        }
    }

    /// <summary>
    /// ReadableFrames counts frames identical to the originals, and is 0 when the clip did not
    /// open.
    /// </summary>
    private readonly record struct Outcome(bool Opened, int ReadableFrames);
}
