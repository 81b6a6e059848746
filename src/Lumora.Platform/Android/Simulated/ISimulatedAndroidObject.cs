namespace Lumora.Platform.Android.Simulated;

/// <summary>An Android object played by the desktop.</summary>
public interface ISimulatedAndroidObject
{
    object? Call(string method, object?[] args);
}
