namespace Lumora.Platform.Android.Simulated;

/// <summary>One Android class played by the desktop.</summary>
public interface ISimulatedAndroidClass
{
    /// <summary>The class's full Java name.</summary>
    string Name { get; }

    object? CallStatic(string method, object?[] args);

    object? GetStatic(string field);
}
