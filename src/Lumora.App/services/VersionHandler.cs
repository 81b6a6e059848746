/*
 * Writes the host's version text to the label once, at start: 1.2.0 is shown as "Version 1.2.0".
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

/// <summary>Shows the app's version on a label.</summary>
public sealed class VersionHandler : Component
{
    public Text m_versionText = null!;

    protected override void OnStart()
    {
        base.OnStart();
        m_versionText.Content = "Version " + World.Services.Get<HostSettings>().AppVersion;
    }
}
