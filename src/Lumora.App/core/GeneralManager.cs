using Lumora.Platform.Engine;

/// <summary>Base of every manager: a component on the registry object, set up once by <see cref="Initialise"/>.</summary>
public class GeneralManager : Component
{
    /// <summary>True once <see cref="Initialise"/> has completed successfully.</summary>
    public bool m_initialised { get; protected set; }

    /// <summary>One-time set-up; overrides set <see cref="m_initialised"/> only when it succeeded.</summary>
    public virtual void Initialise() => m_initialised = true;
}
