/*
 * Compiles the app's sources in memory so that rules can ask what a piece of syntax binds to,
 * which the built assembly no longer shows. Compile finds the repository root, parses the source
 * folder, adds the implicit usings and resolves references from the running test process. The
 * result is made on first use and shared by the tests that read it.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lumora.Architecture.Tests;

/// <summary>The app's source files compiled against the assemblies it references, for rules about its code as written.</summary>
public static class AppSources
{
    /// <summary>
    /// Stands in for the usings the SDK generates under obj, a folder Compile skips. Without them,
    /// sources that rely on implicit usings would not bind.
    /// </summary>
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    public static CSharpParseOptions ParseOptions { get; } = new(LanguageVersion.Preview);

    public static Lazy<CSharpCompilation> Compilation { get; } = new(Compile);

    private static CSharpCompilation Compile()
    {
        var folder = Path.Combine(RepositoryRoot(), "src", "Lumora.App");
        // The separators on both sides make this match whole folder names only, so a file called
        // "object.cs" is kept.
        var trees = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), ParseOptions, path))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, ParseOptions, "ImplicitUsings.cs"));
        return CSharpCompilation.Create("Lumora.App", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
    }

    /// <summary>The platform's assemblies and the app's own dependencies, without the app and what is built on it.</summary>
    private static IEnumerable<MetadataReference> References()
    {
        // The trusted list holds the test process's own assemblies, the app among them. Lumora
        // assemblies stay only if the app references them; the app itself is dropped, or its types
        // would exist both in source and in metadata.
        var app = typeof(Lumora.App.Core.AppSettings).Assembly;
        var platform = app.GetReferencedAssemblies().Select(name => name.Name).ToHashSet();
        return ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => !Path.GetFileName(path).StartsWith("Lumora.", StringComparison.Ordinal) || platform.Contains(Path.GetFileNameWithoutExtension(path)))
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    /// <summary>
    /// Climbs from the test's output folder to the first one holding the solution file. Parent is
    /// null above the drive's root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Lumora.sln")))
        {
            folder = folder.Parent;
        }
        return folder?.FullName ?? throw new InvalidOperationException($"No Lumora.sln above {AppContext.BaseDirectory}");
    }
}
