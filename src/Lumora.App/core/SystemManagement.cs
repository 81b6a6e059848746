using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

/// <summary>
/// The registry of managers: a component on the object "_SystemManager", the single "Root" of the hierarchy.
/// Managers are created, attached and initialised on first request through <see cref="GetMgr{T}"/>.
/// </summary>
public sealed class SystemManagement : Component
{
    public const string RegistryObjectName = "_SystemManager";
    public const string RootTag = "Root";

    private static readonly WorldSlot<SystemManagement> _instanceSlot = new();

    /// <summary>The stepping world's registry component; a destroyed one counts as empty.</summary>
    public static ref SystemManagement? _instance => ref _instanceSlot.Value;

    public bool m_initialised { get; private set; }

    /// <summary>The stepping world's registry, created with its object when there is none.</summary>
    public static SystemManagement m_instance
    {
        get
        {
            if (_instance.IsAlive())
            {
                return _instance!;
            }
            var world = World.Stepping;
            var registryObject = world.CreateObject(RegistryObjectName);
            var oldRoot = world.FindWithTag(RootTag);
            if (oldRoot is not null)
            {
                oldRoot.SetParent(registryObject);
                oldRoot.Tag = SceneObject.UntaggedTag;
            }
            registryObject.Tag = RootTag;
            var registry = registryObject.AddComponent<SystemManagement>();
            _instance = registry;
            registry.m_initialised = true;
            return registry;
        }
    }

    /// <summary>The manager of type T on the registry object, attached and initialised when needed.</summary>
    public static T GetMgr<T>() where T : GeneralManager, new()
    {
        var registryObject = m_instance.SceneObject;
        var manager = registryObject.GetComponent<T>();
        if (manager is not null)
        {
            if (!manager.m_initialised)
            {
                manager.Initialise();
            }
            return manager;
        }
        manager = registryObject.AddComponent<T>();
        manager.Initialise();
        return manager;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!_instance.IsAlive())
        {
            _instance = this;
            m_initialised = true;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_instance.IsAlive() && !ReferenceEquals(_instance, this))
        {
            Log.Warning("Removing extra system manager");
            Destroy();
        }
    }
}
