namespace Lumora.Platform.Engine;

/// <summary>
/// A handler on a callback list or an event, added when its component is enabled and taken off when it is
/// disabled. A component lists its subscriptions once (<see cref="Component.WhileEnabled"/>); the engine adds and
/// removes them, so the two halves are never written out by hand in two places.
/// </summary>
public sealed class Subscription
{
    private readonly Action _add;
    private readonly Action _remove;

    private Subscription(Action add, Action remove)
    {
        _add = add;
        _remove = remove;
    }

    /// <summary>Names a callback field (a public delegate that others add to), read afresh at each use.</summary>
    public delegate ref T? Field<T>() where T : Delegate;

    /// <summary><paramref name="handler"/> added to the callback list <paramref name="field"/> names.</summary>
    public static Subscription To<T>(Field<T> field, T handler) where T : Delegate =>
        new(() => field() = (T?)Delegate.Combine(field(), handler), () => field() = (T?)Delegate.Remove(field(), handler));

    /// <summary>An event's subscription, which only its owner's += and -= can make: the two side by side.</summary>
    public static Subscription Of(Action add, Action remove) => new(add, remove);

    internal void Add() => _add();

    internal void Remove() => _remove();
}
