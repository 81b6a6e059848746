using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>
/// The shared message window with a heading, a message and one button. Its object stays active; the visible
/// panel is its first child. Clients call <see cref="SetWindow"/>, then <see cref="SetIsVisible"/>(true); the
/// button's actions added since the last hide all run, in order, when it is pressed.
/// </summary>
public sealed class OneOptionWindow : Component
{
    private static readonly WorldSlot<OneOptionWindow> _instanceSlot = new();

    /// <summary>The stepping world's message window.</summary>
    public static ref OneOptionWindow? instance => ref _instanceSlot.Value;

    /// <summary>The single button; its caption is the text label among its children.</summary>
    public Button m_windowButton = null!;

    public Text m_Heading = null!;

    public Text m_description = null!;

    public void SetWindow(string heading, string description, Action action, string buttontext = "OK")
    {
        m_Heading.Content = heading;
        m_description.Content = description;
        m_windowButton.OnClick.AddListener(action);
        if (m_windowButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } caption)
        {
            caption.Content = buttontext;
        }
        StartRoutine(UpdateLayoutGroup());
    }

    public void SetIsVisible(bool state)
    {
        if (!state)
        {
            m_windowButton.OnClick.RemoveAllListeners();
        }
        WindowPanel.Panel(this)?.SetActive(state);
    }

    /// <summary>Re-activates the panel at the end of the frame so its layout measures the new texts.</summary>
    public IEnumerator UpdateLayoutGroup() => WindowPanel.RefreshLayout(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }
}
