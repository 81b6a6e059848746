using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace Lumora.App.Core;

/// <summary>
/// The accessor and duplicate-removal pattern every manager follows: <see cref="m_instance"/> asks the registry
/// for the manager on first use, and a second component of the class removes itself when it starts.
/// </summary>
public abstract class SingletonManager<T> : GeneralManager where T : SingletonManager<T>, new()
{
    private static readonly WorldSlot<T> _instanceSlot = new();

    /// <summary>The component that answers for the class in the stepping world; a destroyed one counts as empty.</summary>
    public static ref T? _instance => ref _instanceSlot.Value;

    public static T m_instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = SystemManagement.GetMgr<T>();
            }
            return _instance!;
        }
    }

    /// <summary>The warning logged when a duplicate removes itself, or null for none.</summary>
    protected abstract string? DuplicateWarning { get; }

    protected override void OnStart()
    {
        base.OnStart();
        if (ReferenceEquals(_instance, this))
        {
            return;
        }
        if (_instance.IsAlive())
        {
            if (DuplicateWarning is { } warning)
            {
                Log.Warning(warning);
            }
            Destroy();
            return;
        }
        _instance = (T)this;
    }
}
