/*
 * Runs one of two commands, a synthetic clip or the encoding of a recording, each parsed first,
 * then checked for ffmpeg and finally written through Report. The exit code is 0 for success or
 * help, 1 when the clip cannot be made and 2 for a bad command line. Notices and errors go to
 * standard error, leaving standard output to the paths or the help text.
 */
using Lumora.ClipGen;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Recording;
using Lumora.Volumetric.Synthetic;

// Tested before the help check, so that "encode --help" reaches the encode help.
if (args is [EncodeOptions.Command, ..])
{
    return Encode(args[1..]);
}

if (ClipGenOptions.AsksForHelp(args))
{
    Console.WriteLine(ClipGenOptions.Help);
    return 0;
}

ClipGenOptions options;
try
{
    options = ClipGenOptions.Parse(args);
}
catch (FormatException exception)
{
    return BadCommandLine(exception);
}

if (options.Performer.Format == ClipFileFormat.Mp4 && FfmpegTool.MissingReason is { } missing)
{
    if (options.FormatChosen)
    {
        Console.Error.WriteLine($"lumora-clipgen: format 2 (mp4) cannot be written: {missing}");
        return 1;
    }

    Console.Error.WriteLine($"lumora-clipgen: writing format 1 (avi): {missing}");
    options = options.In(ClipFileFormat.MotionJpeg);
}

return Report(() => PerformerGenerator.Write(options.Performer, options.OutputFolder, options.Name));

static int Encode(string[] args)
{
    if (ClipGenOptions.AsksForHelp(args))
    {
        Console.WriteLine(EncodeOptions.Help);
        return 0;
    }

    RecordingImport import;
    try
    {
        import = EncodeOptions.Parse(args);
    }
    catch (FormatException exception)
    {
        return BadCommandLine(exception);
    }

    // Needed even for avi output, because reading the recording itself takes ffmpeg.
    if (FfmpegTool.MissingReason is { } missing)
    {
        Console.Error.WriteLine($"lumora-clipgen: recordings cannot be read: {missing}");
        return 1;
    }

    return Report(() => RecordingImporter.Import(import));
}

static int BadCommandLine(FormatException exception)
{
    Console.Error.WriteLine($"lumora-clipgen: {exception.Message}");
    Console.Error.WriteLine(ClipGenOptions.Usage);
    return 2;
}

// Takes the work as a delegate so that its exceptions arise inside this try; types not listed in
// the filter pass through.
static int Report(Func<GeneratedClip> write)
{
    try
    {
        var clip = write();
        foreach (var path in clip.VideoPaths.Append(clip.MetadataPath).Append(clip.ThumbnailPath))
        {
            Console.WriteLine(path);
        }

        return 0;
    }
    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or ClipFormatException)
    {
        Console.Error.WriteLine($"lumora-clipgen: {exception.Message}");
        return 1;
    }
}
