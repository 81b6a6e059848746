namespace Lumora.Architecture.Tests;

/// <summary>The projects depend one way: the app on the platform's interfaces, the adapters on the platform, and neither platform nor adapters on the app or the window.</summary>
public sealed class ProjectReferenceTests
{
    public static TheoryData<string, string> Forbidden => new()
    {
        { "Lumora.App", "Lumora.Adapters" },
        { "Lumora.App", "Lumora.Desktop" },
        { "Lumora.App", "Lumora.Media" },
        { "Lumora.App", "Raylib-cs" },
        { "Lumora.Platform", "Lumora.App" },
        { "Lumora.Platform", "Lumora.Adapters" },
        { "Lumora.Platform", "Lumora.Desktop" },
        { "Lumora.Platform", "Raylib-cs" },
        { "Lumora.Adapters", "Lumora.App" },
        { "Lumora.Adapters", "Lumora.Desktop" },
        { "Lumora.Adapters", "Raylib-cs" },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void A_project_does_not_reference_what_sits_above_it(string project, string forbidden) =>
        Assert.DoesNotContain(forbidden, Assemblies.ByName(project).References);
}
