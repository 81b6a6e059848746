/*
 * Checks that symbol lookup returns offsets for the names it finds in a real library and simply
 * leaves out the others, and that a broken or missing file gives an empty result instead of an
 * exception.
 */
using Lumora.Desktop.Window;

namespace Lumora.Desktop.Tests.Window;

public sealed class ElfSymbolsTests
{
    /// <summary>The window library for this machine, beside the tests or in the folder of its runtime.</summary>
    private static readonly string _windowLibrary = new[]
    {
        Path.Combine(AppContext.BaseDirectory, "libraylib.so"),
        Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"),
    }.FirstOrDefault(File.Exists) ?? "libraylib.so";

    [SkippableFact]
    public void Finds_exported_and_internal_functions_of_the_window_library_and_nothing_that_is_not_there()
    {
        Skip.IfNot(File.Exists(_windowLibrary), "the window library for linux-x64 is not beside the tests");

        var found = ElfSymbols.Find(_windowLibrary, ["InitWindow", "glfwGetMouseButton", "noSuchFunction"]);

        // Ordinal order puts capitals before small letters, so InitWindow comes before
        // glfwGetMouseButton. The unknown name must be absent, not present with an offset of zero.
        Assert.Equal(["InitWindow", "glfwGetMouseButton"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, offset => Assert.True(offset > 0));
    }

    [Fact]
    public void A_file_that_is_not_a_library_has_no_symbols()
    {
        var path = Path.GetTempFileName();
        // The right signature, but the file ends after eight bytes, so the lookup must cope with a
        // header that is cut short.
        File.WriteAllBytes(path, [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, 0, 0]);
        try
        {
            Assert.Empty(ElfSymbols.Find(path, ["InitWindow"]));
            Assert.Empty(ElfSymbols.Find(path + ".missing", ["InitWindow"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
