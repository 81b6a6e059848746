/*
 * Binds the native FFmpeg functions to typed function pointers and reads a few native struct
 * fields by byte offset. `Installed` runs `Load` once, which opens the four libraries in
 * `_libraries` and hands their handles to the constructor; an instance therefore exists only when
 * every library and every export was found. Native contexts, frames and packets travel as plain
 * `nint` addresses, which callers such as `FrameConverter` and `Mp4ClipReader` must release
 * through the matching free function. The static readers need no instance and check neither null
 * nor range, so a wrong address reads arbitrary memory.
 */
using System.Runtime.InteropServices;

namespace Lumora.Volumetric.Mp4;

/// <summary>
/// The functions of the system's libavformat 59, libavcodec 59, libavutil 57 and libswscale 6 that decoding MP4
/// clips needs, looked up once. Codec options are set through the AVOptions API, so only the few struct fields read
/// below depend on the layout of these major versions (the loader refuses other majors).
/// </summary>
internal sealed unsafe class LibAv
{
    public const int MediaTypeVideo = 0, MediaTypeAudio = 1;
    public const int SeekBackward = 1;
    public const int PixelFormatYuv420P = 0, PixelFormatRgba = 26;
    /// <summary>
    /// The names ending in P are planar, with one buffer per channel; the other two interleave the
    /// channels in a single buffer.
    /// </summary>
    public const int SampleFormatS16 = 1, SampleFormatFlt = 3, SampleFormatS16P = 6, SampleFormatFltP = 8;
    public const int ScaleBilinear = 2;
    /// <summary>
    /// FFmpeg reports system errors as negated errno values, and EAGAIN is 11 on Linux. From
    /// `ReceiveFrame` it means that the decoder wants another packet first, not that decoding
    /// failed.
    /// </summary>
    public const int ErrorAgain = -11;
    /// <summary>
    /// The negated little-endian tag "EOF ": 0x20464F45 is 541478725.
    /// </summary>
    public const int ErrorEndOfFile = -541478725;
    /// <summary>
    /// Test for this before doing arithmetic on a timestamp. `Mp4ClipReader` takes a stream start
    /// with this value as 0, and a frame with it as the next one in order.
    /// </summary>
    public const long NoTimestamp = long.MinValue;
    private const int LogQuiet = -8;

    // Field offsets in libavformat 59 / libavcodec 59 / libavutil 57 (x86-64 and arm64 alike).
    private const int FormatStreamsOffset = 48;
    /// <summary>
    /// Time base and frame rate are pairs of 32-bit integers: the numerator lies at the offset, the
    /// denominator 4 bytes after it.
    /// </summary>
    private const int StreamCodecParametersOffset = 208, StreamTimeBaseOffset = 16, StreamStartTimeOffset = 24, StreamFrameCountOffset = 40, StreamFrameRateOffset = 72;
    private const int ParametersWidthOffset = 56, ParametersHeightOffset = 60, ParametersSampleRateOffset = 116, ParametersChannelsOffset = 148;
    /// <summary>
    /// The offsets follow from 64-bit pointers: eight plane pointers fill bytes 0 to 63, eight
    /// 32-bit line sizes fill 64 to 95, and the extended data pointer at 96 ends where the width
    /// begins, at 104.
    /// </summary>
    private const int FrameDataOffset = 0, FrameLinesizeOffset = 64, FrameExtendedDataOffset = 96, FrameWidthOffset = 104, FrameHeightOffset = 108;
    private const int FrameSamplesOffset = 112, FrameFormatOffset = 116, FramePtsOffset = 136;
    private const int PacketStreamIndexOffset = 36;

    /// <summary>
    /// The major version in each file name is what keeps the offsets above valid, so change the two
    /// together. Static initialisers run in textual order, so this table must stay above
    /// `Installed`, whose `Load` reads it.
    /// </summary>
    private static readonly (string Name, string[] Files)[] _libraries =
    [
        ("avutil", ["libavutil.so.57"]),
        ("avcodec", ["libavcodec.so.59"]),
        ("avformat", ["libavformat.so.59"]),
        ("swscale", ["libswscale.so.6"]),
    ];

    /// <summary>
    /// Each signature must match the C declaration exactly, since neither compiler nor runtime
    /// checks it. The first argument receives the address of the opened context.
    /// </summary>
    public readonly delegate* unmanaged<nint*, byte*, nint, nint, int> OpenInput;
    /// <summary>
    /// The functions that free through `nint*` take the address of the caller's variable and set it
    /// to zero; `ScaleFreeContext` takes the handle itself and leaves the variable as it was.
    /// </summary>
    public readonly delegate* unmanaged<nint*, void> CloseInput;
    public readonly delegate* unmanaged<nint, int, int, int, nint*, int, int> FindBestStream;
    public readonly delegate* unmanaged<nint, nint, int> ReadFrame;
    public readonly delegate* unmanaged<nint, int, long, int, int> SeekFrame;
    public readonly delegate* unmanaged<nint, int> IndexEntriesCount;
    public readonly delegate* unmanaged<nint, int, nint> IndexEntry;
    public readonly delegate* unmanaged<nint, nint> AllocContext;
    public readonly delegate* unmanaged<nint, nint, int> ParametersToContext;
    public readonly delegate* unmanaged<nint, nint, nint, int> OpenCodec;
    public readonly delegate* unmanaged<nint*, void> FreeContext;
    public readonly delegate* unmanaged<nint, nint, int> SendPacket;
    public readonly delegate* unmanaged<nint, nint, int> ReceiveFrame;
    public readonly delegate* unmanaged<nint, void> FlushBuffers;
    public readonly delegate* unmanaged<nint> PacketAlloc;
    public readonly delegate* unmanaged<nint*, void> PacketFree;
    public readonly delegate* unmanaged<nint, void> PacketUnref;
    public readonly delegate* unmanaged<nint> FrameAlloc;
    public readonly delegate* unmanaged<nint*, void> FrameFree;
    public readonly delegate* unmanaged<nint, void> FrameUnref;
    public readonly delegate* unmanaged<nint, byte*, long, int, int> OptionSetInt;
    public readonly delegate* unmanaged<int, byte*, nuint, int> ErrorString;
    public readonly delegate* unmanaged<int, int, int, int, int, int, int, nint, nint, nint, nint> ScaleGetContext;
    /// <summary>
    /// Arguments are the scaler, source planes and strides, first row and row count, then
    /// destination planes and strides. `FrameConverter` passes only the colour rows, 0 up to its
    /// height.
    /// </summary>
    public readonly delegate* unmanaged<nint, byte**, int*, int, int, byte**, int*, int> Scale;
    public readonly delegate* unmanaged<nint, void> ScaleFreeContext;

    /// <summary>
    /// `GetExport` throws `EntryPointNotFoundException` for a missing function, which `Load` turns
    /// into null. The log level set at the end applies to the whole process, so errors reach
    /// callers only through return codes.
    /// </summary>
    private LibAv(IReadOnlyDictionary<string, nint> libraries)
    {
        var avutil = libraries["avutil"];
        var avcodec = libraries["avcodec"];
        var avformat = libraries["avformat"];
        var swscale = libraries["swscale"];
        OpenInput = (delegate* unmanaged<nint*, byte*, nint, nint, int>)NativeLibrary.GetExport(avformat, "avformat_open_input");
        CloseInput = (delegate* unmanaged<nint*, void>)NativeLibrary.GetExport(avformat, "avformat_close_input");
        FindBestStream = (delegate* unmanaged<nint, int, int, int, nint*, int, int>)NativeLibrary.GetExport(avformat, "av_find_best_stream");
        ReadFrame = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(avformat, "av_read_frame");
        SeekFrame = (delegate* unmanaged<nint, int, long, int, int>)NativeLibrary.GetExport(avformat, "av_seek_frame");
        IndexEntriesCount = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(avformat, "avformat_index_get_entries_count");
        IndexEntry = (delegate* unmanaged<nint, int, nint>)NativeLibrary.GetExport(avformat, "avformat_index_get_entry");
        AllocContext = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(avcodec, "avcodec_alloc_context3");
        ParametersToContext = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(avcodec, "avcodec_parameters_to_context");
        OpenCodec = (delegate* unmanaged<nint, nint, nint, int>)NativeLibrary.GetExport(avcodec, "avcodec_open2");
        FreeContext = (delegate* unmanaged<nint*, void>)NativeLibrary.GetExport(avcodec, "avcodec_free_context");
        SendPacket = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(avcodec, "avcodec_send_packet");
        ReceiveFrame = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(avcodec, "avcodec_receive_frame");
        FlushBuffers = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(avcodec, "avcodec_flush_buffers");
        PacketAlloc = (delegate* unmanaged<nint>)NativeLibrary.GetExport(avcodec, "av_packet_alloc");
        PacketFree = (delegate* unmanaged<nint*, void>)NativeLibrary.GetExport(avcodec, "av_packet_free");
        PacketUnref = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(avcodec, "av_packet_unref");
        FrameAlloc = (delegate* unmanaged<nint>)NativeLibrary.GetExport(avutil, "av_frame_alloc");
        FrameFree = (delegate* unmanaged<nint*, void>)NativeLibrary.GetExport(avutil, "av_frame_free");
        FrameUnref = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(avutil, "av_frame_unref");
        OptionSetInt = (delegate* unmanaged<nint, byte*, long, int, int>)NativeLibrary.GetExport(avutil, "av_opt_set_int");
        ErrorString = (delegate* unmanaged<int, byte*, nuint, int>)NativeLibrary.GetExport(avutil, "av_strerror");
        ScaleGetContext = (delegate* unmanaged<int, int, int, int, int, int, int, nint, nint, nint, nint>)NativeLibrary.GetExport(swscale, "sws_getContext");
        Scale = (delegate* unmanaged<nint, byte**, int*, int, int, byte**, int*, int>)NativeLibrary.GetExport(swscale, "sws_scale");
        ScaleFreeContext = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(swscale, "sws_freeContext");
        ((delegate* unmanaged<int, void>)NativeLibrary.GetExport(avutil, "av_log_set_level"))(LogQuiet);
    }

    /// <summary>The libraries as installed on this machine, or null where one is missing or lacks a function.</summary>
    public static LibAv? Installed { get; } = Load();

    /// <summary>Why MP4 clips cannot be decoded here, or null when they can.</summary>
    public static string? MissingReason => Installed is null
        ? "the system's libavformat 59, libavcodec 59, libavutil 57 and libswscale 6 are not all installed (Debian: apt-get install libavformat59 libswscale6)"
        : null;

    /// <summary>
    /// Falls back to the bare number, such as "error -5", when the library has no text for the
    /// code.
    /// </summary>
    public string Describe(int error)
    {
        var text = stackalloc byte[256];
        return ErrorString(error, text, 256) == 0 ? Marshal.PtrToStringUTF8((nint)text) ?? $"error {error}" : $"error {error}";
    }

    /// <summary>
    /// The C function needs a zero-terminated name, hence the appended "\0", and the array stays
    /// pinned during the call. Search flags of 0 look at the target's own options only, not at
    /// child objects; false means the option was refused.
    /// </summary>
    public bool SetOption(nint target, string name, long value)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* pointer = bytes)
        {
            return OptionSetInt(target, pointer, value, 0) >= 0;
        }
    }

    /// <summary>
    /// The field holds a pointer to an array of stream pointers: the first read fetches the array,
    /// the index picks the stream. The index is not checked against the stream count.
    /// </summary>
    public static nint Stream(nint format, int index) => ((nint*)*(nint*)(format + FormatStreamsOffset))[index];

    public static nint CodecParameters(nint stream) => *(nint*)(stream + StreamCodecParametersOffset);

    /// <summary>
    /// Seconds per timestamp unit, as a fraction. With 1/15360 at 30 frames a second, frame 60 lies
    /// at 60 / 30 * 15360 = 30720 units after the start.
    /// </summary>
    public static (int Numerator, int Denominator) TimeBase(nint stream) =>
        (*(int*)(stream + StreamTimeBaseOffset), *(int*)(stream + StreamTimeBaseOffset + 4));

    public static (int Numerator, int Denominator) AverageFrameRate(nint stream) =>
        (*(int*)(stream + StreamFrameRateOffset), *(int*)(stream + StreamFrameRateOffset + 4));

    public static long StartTime(nint stream) => *(long*)(stream + StreamStartTimeOffset);

    public static long FrameCount(nint stream) => *(long*)(stream + StreamFrameCountOffset);

    /// <summary>
    /// Expects the address from `CodecParameters`, not the stream. For these clips the height
    /// covers colour and depth together.
    /// </summary>
    public static (int Width, int Height) PictureSize(nint parameters) =>
        (*(int*)(parameters + ParametersWidthOffset), *(int*)(parameters + ParametersHeightOffset));

    public static (int SampleRate, int Channels) SoundFormat(nint parameters) =>
        (*(int*)(parameters + ParametersSampleRateOffset), *(int*)(parameters + ParametersChannelsOffset));

    /// <summary>
    /// Returns the address of the pointer array inside the frame, so it is valid only as long as
    /// the frame is.
    /// </summary>
    public static byte** FrameData(nint frame) => (byte**)(frame + FrameDataOffset);

    /// <summary>
    /// Bytes from one row to the next, which may exceed the picture width because of padding; step
    /// through rows by this value.
    /// </summary>
    public static int* FrameLinesizes(nint frame) => (int*)(frame + FrameLinesizeOffset);

    /// <summary>
    /// Unlike `FrameData`, this follows a pointer stored in the frame, which also reaches planar
    /// sound with more than eight channels.
    /// </summary>
    public static byte** FrameExtendedData(nint frame) => *(byte***)(frame + FrameExtendedDataOffset);

    public static (int Width, int Height) FrameSize(nint frame) => (*(int*)(frame + FrameWidthOffset), *(int*)(frame + FrameHeightOffset));

    /// <summary>
    /// Counted per channel, not in total.
    /// </summary>
    public static int FrameSamples(nint frame) => *(int*)(frame + FrameSamplesOffset);

    /// <summary>
    /// A pixel format for a picture, a sample format for sound; the two number ranges overlap.
    /// </summary>
    public static int FrameFormat(nint frame) => *(int*)(frame + FrameFormatOffset);

    public static long FramePts(nint frame) => *(long*)(frame + FramePtsOffset);

    /// <summary>Where an index entry's data lies in the file: AVIndexEntry's pos, and its size (the upper 30 bits after 2 bits of flags).</summary>
    public static (long Position, int Size) IndexEntryExtent(nint entry) => (*(long*)entry, (int)(*(uint*)(entry + 16) >> 2));

    public static int PacketStreamIndex(nint packet) => *(int*)(packet + PacketStreamIndexOffset);

    /// <summary>
    /// The handles are not released, because the function pointers lead into the loaded libraries.
    /// </summary>
    private static LibAv? Load()
    {
        var loaded = new Dictionary<string, nint>();
        foreach (var (name, files) in _libraries)
        {
            // The query is lazy, so it stops at the first file that loads; 0 means that none did.
            var handle = files.Select(f => NativeLibrary.TryLoad(f, out var h) ? h : 0).FirstOrDefault(h => h != 0);
            if (handle == 0)
            {
                return null;
            }

            loaded[name] = handle;
        }

        try
        {
            return new LibAv(loaded);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }
}
