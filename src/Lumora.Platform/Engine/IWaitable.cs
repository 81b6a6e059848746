namespace Lumora.Platform.Engine;

/// <summary>An operation a routine can yield to wait for its completion (a scene load, a request).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
