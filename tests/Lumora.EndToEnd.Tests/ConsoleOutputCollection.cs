namespace Lumora.EndToEnd.Tests;

/// <summary>Tests that read what a command writes to the process's console run alone, so no other test writes there meanwhile.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleOutputCollection
{
    public const string Name = "Console output";
}
