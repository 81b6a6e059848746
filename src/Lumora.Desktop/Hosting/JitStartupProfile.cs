using System.Runtime;
using Lumora.Platform.Services;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// Compiles the start's methods ahead of their first call on other cores (the runtime's multicore JIT), from the
/// list of them it recorded at the last start, kept in the cache folder; the first start records it.
/// </summary>
public static class JitStartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start()
    {
        var folder = DataFolders.CacheRoot();
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a cache folder the start compiles as it goes, as it would anyway.
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
