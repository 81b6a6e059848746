using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>
/// The shared question window with a heading, a message, a primary and a secondary button. Its object stays
/// active; the visible panel is its first child. An empty caption keeps the caption the button already shows.
/// </summary>
public sealed class TwoOptionWindow : Component
{
    private static readonly WorldSlot<TwoOptionWindow> _instanceSlot = new();

    /// <summary>The stepping world's question window.</summary>
    public static ref TwoOptionWindow? instance => ref _instanceSlot.Value;

    public Button m_primaryWindowButton = null!;

    public Button m_secondaryWindowButton = null!;

    public Text m_Heading = null!;

    public Text m_description = null!;

    public Text m_mainButtonTxt = null!;

    public Text m_secondaryButtonTxt = null!;

    public void SetWindow(string heading, string description, Action mainButtonAction, Action secondaryButtonAction, string mainButtonTxt = "", string secondaryButtonTxt = "")
    {
        m_Heading.Content = heading;
        m_description.Content = description;
        if (mainButtonTxt != "")
        {
            m_mainButtonTxt.Content = mainButtonTxt;
        }
        if (secondaryButtonTxt != "")
        {
            m_secondaryButtonTxt.Content = secondaryButtonTxt;
        }
        m_primaryWindowButton.OnClick.AddListener(mainButtonAction);
        m_secondaryWindowButton.OnClick.AddListener(secondaryButtonAction);
        StartRoutine(UpdateLayoutGroup());
    }

    /// <summary>As the six-argument form, with a secondary button that only hides the window.</summary>
    public void SetWindow(string heading, string description, Action mainButtonAction, string mainButtonTxt = "", string secondaryButtonTxt = "") =>
        SetWindow(heading, description, mainButtonAction, () => SetIsVisible(false), mainButtonTxt, secondaryButtonTxt);

    public void SetIsVisible(bool state)
    {
        if (!state)
        {
            m_primaryWindowButton.OnClick.RemoveAllListeners();
            m_secondaryWindowButton.OnClick.RemoveAllListeners();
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
