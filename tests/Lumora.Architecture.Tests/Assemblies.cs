/*
 * Gives the rules one entry point per project, each found through a type that lives in it. Moving
 * such a type to another project would silently change which assembly is read.
 */
using Lumora.Adapters.Http;
using Lumora.App.Core;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Engine;
using Lumora.Testing;

namespace Lumora.Architecture.Tests;

/// <summary>The compiled projects the rules read.</summary>
public static class Assemblies
{
    public static CompiledAssembly App => CompiledAssembly.Of(typeof(AppSettings).Assembly);

    public static CompiledAssembly Platform => CompiledAssembly.Of(typeof(World).Assembly);

    public static CompiledAssembly Adapters => CompiledAssembly.Of(typeof(HttpService).Assembly);

    public static CompiledAssembly Desktop => CompiledAssembly.Of(typeof(DesktopHost).Assembly);

    public static CompiledAssembly HeadlessApp => CompiledAssembly.Of(typeof(HeadlessHost).Assembly);

    /// <summary>
    /// Serves rules whose cases carry project names as text. An unlisted name throws, so a mistyped
    /// case fails instead of passing unchecked.
    /// </summary>
    public static CompiledAssembly ByName(string name) => name switch
    {
        "Lumora.App" => App,
        "Lumora.Platform" => Platform,
        "Lumora.Adapters" => Adapters,
        _ => throw new ArgumentException($"No rules read {name}", nameof(name)),
    };
}
