/*
 * Writes the primary channel's debug text to a label on every update and lets a button switch
 * between short and full cue details. The choice is saved in the preferences, so OnCreate can
 * restore it.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

/// <summary>A debug panel showing the primary audio channel's state, short or expanded.</summary>
public sealed class AudioManagerDebug : Component
{
    public const string c_expandKey = "DB_AUDIO_EXPANDINFO";

    public Text? m_mainOutput;

    /// <summary>The caption of the expand button: "-" while expanded, "+" otherwise.</summary>
    public Text? m_expandButton;

    public bool m_expandInfo;

    public void ToggleExpand()
    {
        m_expandInfo = !m_expandInfo;
        var preferences = World.Services.Get<IPreferences>();
        // Stored as 1 or 0, which OnCreate reads back as expanded for any value but 0.
        preferences.SetInt(c_expandKey, m_expandInfo ? 1 : 0);
        ShowExpandState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_expandInfo = World.Services.Get<IPreferences>().GetInt(c_expandKey) != 0;
        ShowExpandState();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowExpandState();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_mainOutput is null)
        {
            return;
        }
        try
        {
            // GetChannel returns null until the audio manager is initialised; the label then keeps
            // its previous text.
            if (AudioManager.GetChannel(0) is { } primary)
            {
                m_mainOutput.Content = primary.DBText_Info(m_expandInfo);
            }
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            // These two exception types are logged and the update ends normally, so the panel
            // tries again next frame; others pass through.
            Log.Error("AudioManagerDebug: GetDebugText: " + exception.Message);
        }
    }

    private void ShowExpandState()
    {
        if (m_expandButton is not null)
        {
            m_expandButton.Content = m_expandInfo ? "-" : "+";
        }
    }
}
