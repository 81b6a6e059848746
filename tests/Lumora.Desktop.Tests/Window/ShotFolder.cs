namespace Lumora.Desktop.Tests.Window;

/// <summary>Where the window tests leave their screenshots: "screenshots" in the test output folder, kept for a look.</summary>
public static class ShotFolder
{
    public static string PathOf(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }
}
