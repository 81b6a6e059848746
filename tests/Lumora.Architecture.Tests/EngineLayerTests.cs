namespace Lumora.Architecture.Tests;

/// <summary>
/// The platform's folders in layers, lowest first: a folder uses folders of its own layer or below, never above.
/// The contracts need no engine; the engine runs worlds and logs; drawing and physics sit on it; the HTTP and image
/// ports, media, the simulated room and AR build on those, the UI toolkit on them; the phone's own surfaces (system
/// overlay, share sheet, gallery, simulated Android) on the toolkit; the composition of a phone on everything.
/// </summary>
public sealed class EngineLayerTests
{
    private static readonly string[][] _layers =
    [
        ["Json", "Input", "Services", "Browser", "Analytics", "Credentials", "Links", "Push", "RemoteConfig", "Android"],
        ["Engine", "Logging"],
        ["Rendering", "Physics"],
        ["Http", "Images", "Media", "Audio", "Room", "AR"],
        ["UI"],
        ["Device", "Sharing", "Gallery", "Android.Simulated"],
        ["Composition"],
    ];

    private const string Root = "Lumora.Platform.";

    private static int LayerOf(string ns) =>
        Array.FindIndex(_layers, layer => layer.Any(folder => Root + folder == ns));

    [Fact]
    public void Every_platform_folder_has_a_layer()
    {
        var folders = Assemblies.Platform.Types.Select(type => type.Namespace).Where(ns => ns.StartsWith(Root, StringComparison.Ordinal)).Distinct();
        Assert.DoesNotContain(folders, ns => LayerOf(ns) < 0);
    }

    [Fact]
    public void No_platform_folder_uses_a_folder_of_a_higher_layer()
    {
        var namespaces = Assemblies.Platform.Types.ToDictionary(type => type.Name, type => type.Namespace);
        var upward = Assemblies.Platform.Types
            .Where(type => LayerOf(type.Namespace) >= 0)
            .SelectMany(type => type.TypesUsed
                .Where(used => namespaces.TryGetValue(used, out var ns) && LayerOf(ns) > LayerOf(type.Namespace))
                .Select(used => $"{type.Name} uses {used}"));
        Rule.Holds(upward);
    }
}
