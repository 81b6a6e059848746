/*
 * Turns the arguments that follow the encode word into a RecordingImport, borrowing the value,
 * number and format parsing of ClipGenOptions so both commands read them alike. Only the command
 * line is judged here: required options, a plain base name and positive numbers. Whether the
 * recording's folder or the sound file exists is not looked at.
 */
using System.Globalization;
using Lumora.Volumetric;
using Lumora.Volumetric.Recording;
using Lumora.Volumetric.Synthetic;

namespace Lumora.ClipGen;

/// <summary>The command line of <c>lumora-clipgen encode</c>, parsed into a recording import.</summary>
public static class EncodeOptions
{
    /// <summary>
    /// A constant because Program matches the first argument against it in a list pattern, which
    /// accepts only constants.
    /// </summary>
    public const string Command = "encode";

    /// <summary>
    /// The added text is a plain raw string, not an interpolated one, so the braces of the JSON
    /// example print as they stand.
    /// </summary>
    public static string Help { get; } = ClipGenOptions.Usage + """


        encode: turns a depth camera recording into a clip cropped to the performer, and prints its files' paths.
        RECORDING holds intrinsics.json ({ "width", "height", "fx", "fy", "cx", "cy", "frameRate", "depthScale" }),
        colour/*.png (8-bit colour) and depth/*.png (16-bit depth along the optical axis in depthScale metres, 0 where
        none, aligned to the colour), frames in file-name order. Needs the system's ffmpeg.

          --in DIR         the recording's folder
          --out DIR        folder to write into (created when missing)
          --name NAME      base name of the clip's files (a plain file name)
          --fps F          frames per second (default: the recording's frameRate)
          --sound FILE     a sound file to carry (any format ffmpeg reads)
          --far M          surfaces farther than M metres are background (default: none)
          --format F       mp4 (format 2, the default) or avi (format 1)
        """;

    /// <summary>Parses the arguments after "encode"; throws <see cref="FormatException"/> with a message for the user.</summary>
    public static RecordingImport Parse(IReadOnlyList<string> args)
    {
        string? input = null, output = null, name = null, sound = null;
        // Null records that --fps was not given, which leaves the rate to the recording; a number
        // here would hide that difference.
        double? rate = null;
        // Infinity means no limit, since no finite distance lies beyond it. Positive refuses a
        // typed Infinity, so leaving out --far is the way to ask for this.
        var far = float.PositiveInfinity;
        var format = ClipFileFormat.Mp4;
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            switch (option)
            {
                case "--in": input = ClipGenOptions.Value(args, ref i); break;
                case "--out": output = ClipGenOptions.Value(args, ref i); break;
                case "--name": name = ClipGenOptions.Value(args, ref i); break;
                case "--sound": sound = ClipGenOptions.Value(args, ref i); break;
                case "--fps": rate = Positive(option, ClipGenOptions.Number(option, ClipGenOptions.Value(args, ref i))); break;
                // Checked as a double first, then narrowed to the float that the import takes.
                case "--far": far = (float)Positive(option, ClipGenOptions.Number(option, ClipGenOptions.Value(args, ref i))); break;
                case "--format": format = ClipGenOptions.Format(ClipGenOptions.Value(args, ref i)); break;
                default: throw new FormatException($"unknown argument '{option}'");
            }
        }

        if (input is null || output is null || name is null)
        {
            throw new FormatException("encode needs --in, --out and --name");
        }

        if (!PerformerGenerator.IsPlainBaseName(name))
        {
            throw new FormatException($"--name must be a plain file name without folders, not '{name}'");
        }

        return new RecordingImport(input, output, name) { FrameRate = rate, SoundPath = sound, FarLimit = far, Format = format };
    }

    /// <summary>
    /// NaN fails the comparison with 0 and infinity fails IsFinite, so both are refused along with
    /// 0 and negatives. The message formats the number in the invariant culture, showing -2.5 with
    /// the point the parser expects.
    /// </summary>
    private static double Positive(string option, double value) =>
        value > 0 && double.IsFinite(value) ? value : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"{option} must be above 0, not {value}"));
}
