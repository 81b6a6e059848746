/*
 * Turns the arguments of the synthetic clip command into a checked set of options. Parse walks the
 * list once, collecting performer settings and noting whether size, rate and format were named; In
 * then fills in an unnamed size or rate from the format, and the performer is validated last. The
 * notes on size and rate travel with the record, so In can be called again later to switch format
 * without losing what the user typed. Format, Value and Number also serve the parser of the encode
 * command.
 */
using System.Globalization;
using Lumora.Volumetric;
using Lumora.Volumetric.Synthetic;

namespace Lumora.ClipGen;

/// <summary>
/// The command line of lumora-clipgen, parsed. The format defaults to 2 (MP4) at 1024 px and 30 fps; format 1 (AVI)
/// defaults to 256 px and 15 fps. <paramref name="FormatChosen"/> says whether the command line named the format.
/// </summary>
public sealed record ClipGenOptions(string OutputFolder, string Name, PerformerOptions Performer, bool FormatChosen = false)
{
    public const string Usage =
        "usage: lumora-clipgen --out DIR --name NAME [--look N] [--motion waving|dancing|talking] " +
        "[--seconds S] [--size PX] [--fps F] [--no-audio] [--format mp4|avi]\n" +
        "       lumora-clipgen encode --in RECORDING --out DIR --name NAME [--fps F] [--sound FILE] [--far M] [--format mp4|avi]";

    public const int Mp4Size = 1024, MotionJpegSize = 256;

    public const double Mp4FrameRate = 30, MotionJpegFrameRate = 15;

    /// <summary>
    /// Must stay above Help: static initialisers run in textual order, and Help reads these values
    /// while its text is built, so below it this would still be null.
    /// </summary>
    private static readonly PerformerOptions _defaults = new();

    /// <summary>
    /// Kept by each "with" copy, so In can tell a typed size from a filled-in one even when the
    /// numbers are equal: after --size 1024 a switch to format 1 keeps 1024, while an unnamed size
    /// becomes 256.
    /// </summary>
    private bool SizeChosen { get; init; }

    private bool FrameRateChosen { get; init; }

    /// <summary>The usage with what each option does and its default, for --help.</summary>
    public static string Help { get; } = Usage + FormattableString.Invariant($"""


        Writes a synthetic volumetric clip into DIR: its video (format 2: NAME.1024.mp4 and NAME.512.mp4; format 1:
        NAME.avi), its metadata NAME.json and a thumbnail NAME.jpg, then prints their paths. Format 2 needs the
        system's ffmpeg; without it the clip is written in format 1, saying so, unless --format mp4 was given.
        "encode" turns a depth camera recording into a clip instead (see src/Lumora.Volumetric/FORMAT.md).

          --out DIR        folder to write into (created when missing)
          --name NAME      base name of the three files (a plain file name)
          --look N         which performer look to use, 0 to {PerformerLook.Presets.Count - 1} (default {_defaults.Look})
          --motion M       waving, dancing or talking (default {_defaults.Motion.ToString().ToLowerInvariant()})
          --seconds S      length of the clip, above 0 and at most 600 (default {_defaults.DurationSeconds})
          --size PX        width and height of each frame in pixels, 16 to 4096 (default {Mp4Size}; {MotionJpegSize} in format 1)
          --fps F          frames per second, 1 to 120 (default {Mp4FrameRate}; {MotionJpegFrameRate} in format 1)
          --no-audio       write the clip without sound (with sound by default)
          --format F       mp4 (format 2, the default) or avi (format 1)
          -h, --help       show this text
        """);

    /// <summary>Whether the command line asks for the help text.</summary>
    public static bool AsksForHelp(IReadOnlyList<string> args) => args.Any(a => a is "--help" or "-h");

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a message for the user.</summary>
    public static ClipGenOptions Parse(IReadOnlyList<string> args)
    {
        string? output = null, name = null;
        var performer = new PerformerOptions();
        var (sizeChosen, frameRateChosen, formatChosen) = (false, false, false);
        // Held apart from the performer until the loop ends, because the default size and rate
        // depend on it and --format may come after or before the other options.
        var format = ClipFileFormat.Mp4;
        // Value moves i onto the option's value and the loop's own step then passes it: for --look
        // 3 --no-audio, i is 0, becomes 1 inside Value, and the next round starts at 2. A repeated
        // option overwrites the earlier one.
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            switch (option)
            {
                case "--out": output = Value(args, ref i); break;
                case "--name": name = Value(args, ref i); break;
                case "--look": performer = performer with { Look = Integer(option, Value(args, ref i)) }; break;
                case "--motion": performer = performer with { Motion = Motion(Value(args, ref i)) }; break;
                case "--seconds": performer = performer with { DurationSeconds = Number(option, Value(args, ref i)) }; break;
                case "--size": performer = performer with { FrameSize = Integer(option, Value(args, ref i)) }; sizeChosen = true; break;
                case "--fps": performer = performer with { FrameRate = Number(option, Value(args, ref i)) }; frameRateChosen = true; break;
                case "--no-audio": performer = performer with { WithAudio = false }; break;
                case "--format": format = Format(Value(args, ref i)); formatChosen = true; break;
                default: throw new FormatException($"unknown argument '{option}'");
            }
        }

        if (output is null || name is null)
        {
            throw new FormatException("--out and --name are required");
        }

        if (!PerformerGenerator.IsPlainBaseName(name))
        {
            throw new FormatException($"--name must be a plain file name without folders, not '{name}'");
        }

        // In runs for MP4 too, so the size and rate that PerformerOptions starts with are replaced
        // unless the command line named them.
        var options = new ClipGenOptions(output, name, performer, formatChosen) { SizeChosen = sizeChosen, FrameRateChosen = frameRateChosen }.In(format);
        // Validation waits until In has settled the final size and rate. Its ArgumentException
        // becomes a FormatException, so the caller has one exception type to catch for a bad
        // command line.
        try
        {
            options.Performer.Validate();
        }
        catch (ArgumentException exception)
        {
            throw new FormatException(exception.Message);
        }

        return options;
    }

    /// <summary>The same clip in <paramref name="format"/>, with that format's size and rate where the command line named none.</summary>
    public ClipGenOptions In(ClipFileFormat format)
    {
        // Works on a copy and does not validate it again. For example, --fps 24 alone parses to
        // 1024 px at 24 fps; In(MotionJpeg) on that result gives 256 px, still at 24 fps.
        var mp4 = format == ClipFileFormat.Mp4;
        return this with
        {
            Performer = Performer with
            {
                Format = format,
                FrameSize = SizeChosen ? Performer.FrameSize : mp4 ? Mp4Size : MotionJpegSize,
                FrameRate = FrameRateChosen ? Performer.FrameRate : mp4 ? Mp4FrameRate : MotionJpegFrameRate,
            },
        };
    }

    internal static ClipFileFormat Format(string text) => text.ToLowerInvariant() switch
    {
        "mp4" => ClipFileFormat.Mp4,
        "avi" => ClipFileFormat.MotionJpeg,
        _ => throw new FormatException($"--format must be mp4 or avi, not '{text}'"),
    };

    /// <summary>
    /// Takes the next argument as it stands, even when it begins with a dash, so --look -1 reaches
    /// the number parser. On return i points at the value; when the option is the last argument, i
    /// is unchanged and the message names the option.
    /// </summary>
    internal static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new FormatException($"{args[i]} needs a value");
        }

        return args[++i];
    }

    /// <summary>
    /// The invariant culture makes the same command line parse alike on every machine. A fraction,
    /// a thousands separator or a number too large for an int ends in the same message; the range
    /// is not checked here.
    /// </summary>
    private static int Integer(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{option} needs a whole number, not '{text}'");

    /// <summary>
    /// Accepts a decimal point and an exponent, as in 29.97 or 3e1, but refuses 29,97. NaN and
    /// Infinity also parse, so range checks belong to the code that uses the number.
    /// </summary>
    internal static double Number(string option, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{option} needs a number, not '{text}'");

    private static PerformerMotion Motion(string text) => text.ToLowerInvariant() switch
    {
        "waving" => PerformerMotion.Waving,
        "dancing" => PerformerMotion.Dancing,
        "talking" => PerformerMotion.Talking,
        _ => throw new FormatException($"--motion must be waving, dancing or talking, not '{text}'"),
    };
}
