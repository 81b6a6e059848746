using System.Globalization;
using Lumora.Volumetric.Synthetic;

namespace Lumora.ClipGen;

/// <summary>The command line of lumora-clipgen, parsed.</summary>
public sealed record ClipGenOptions(string OutputFolder, string Name, PerformerOptions Performer)
{
    public const string Usage =
        "usage: lumora-clipgen --out DIR --name NAME [--look N] [--motion waving|dancing|talking] " +
        "[--seconds S] [--size PX] [--fps F] [--no-audio]";

    private static readonly PerformerOptions _defaults = new();

    /// <summary>The usage with what each option does and its default, for --help.</summary>
    public static string Help { get; } = Usage + FormattableString.Invariant($"""


        Writes a synthetic volumetric clip NAME.avi, its metadata NAME.json and a thumbnail NAME.jpg into DIR,
        then prints the three paths.

          --out DIR        folder to write into (created when missing)
          --name NAME      base name of the three files (a plain file name)
          --look N         which performer look to use, 0 to {PerformerLook.Presets.Count - 1} (default {_defaults.Look})
          --motion M       waving, dancing or talking (default {_defaults.Motion.ToString().ToLowerInvariant()})
          --seconds S      length of the clip, above 0 and at most 600 (default {_defaults.DurationSeconds})
          --size PX        width and height of each frame in pixels, 16 to 4096 (default {_defaults.FrameSize})
          --fps F          frames per second, 1 to 120 (default {_defaults.FrameRate})
          --no-audio       write the clip without sound (with sound by default)
          -h, --help       show this text
        """);

    /// <summary>Whether the command line asks for the help text.</summary>
    public static bool AsksForHelp(IReadOnlyList<string> args) => args.Any(a => a is "--help" or "-h");

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a message for the user.</summary>
    public static ClipGenOptions Parse(IReadOnlyList<string> args)
    {
        string? output = null, name = null;
        var performer = new PerformerOptions();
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
                case "--size": performer = performer with { FrameSize = Integer(option, Value(args, ref i)) }; break;
                case "--fps": performer = performer with { FrameRate = Number(option, Value(args, ref i)) }; break;
                case "--no-audio": performer = performer with { WithAudio = false }; break;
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

        try
        {
            performer.Validate();
        }
        catch (ArgumentException exception)
        {
            throw new FormatException(exception.Message);
        }

        return new ClipGenOptions(output, name, performer);
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new FormatException($"{args[i]} needs a value");
        }

        return args[++i];
    }

    private static int Integer(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{option} needs a whole number, not '{text}'");

    private static double Number(string option, string text) =>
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
