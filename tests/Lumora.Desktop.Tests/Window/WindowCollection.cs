namespace Lumora.Desktop.Tests.Window;

/// <summary>Window tests share one virtual display and run one at a time: a process has at most one window.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
