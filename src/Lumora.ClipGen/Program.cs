using Lumora.ClipGen;
using Lumora.Volumetric.Synthetic;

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
    Console.Error.WriteLine($"lumora-clipgen: {exception.Message}");
    Console.Error.WriteLine(ClipGenOptions.Usage);
    return 2;
}

try
{
    var clip = PerformerGenerator.Write(options.Performer, options.OutputFolder, options.Name);
    Console.WriteLine(clip.VideoPath);
    Console.WriteLine(clip.MetadataPath);
    Console.WriteLine(clip.ThumbnailPath);
    return 0;
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
{
    Console.Error.WriteLine($"lumora-clipgen: {exception.Message}");
    return 1;
}
