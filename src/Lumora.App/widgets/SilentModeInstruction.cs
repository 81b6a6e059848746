using Lumora.Platform.Device;
using Lumora.Platform.Engine;

/// <summary>Shows the silent-switch instructions instead of the regular panel while the phone's silent switch is on.</summary>
public sealed class SilentModeInstruction : Component
{
    public SceneObject m_regularPanel = null!;
    public SceneObject m_instructionPanel = null!;
    public SilentSwitch? m_silentSwitchDetector;

    public void MuteSwitchOn(bool m_state)
    {
        m_instructionPanel.SetActive(m_state);
        m_regularPanel.SetActive(!m_state);
    }

    public void OnOpenInstructionsClick() => WebLink.Open(World, World.Services.Get<AppSettings>().SilentSwitchHelpPage);

    /// <summary>The phone's silent switch, unless one was set.</summary>
    private SilentSwitch? Detector => m_silentSwitchDetector ??= World.Services.TryGet<SilentSwitch>();

    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.Of(() => Detector?.Changed += MuteSwitchOn, () => Detector?.Changed -= MuteSwitchOn),
    ];

    protected override void OnEnable()
    {
        base.OnEnable();
        MuteSwitchOn(false);
    }
}
