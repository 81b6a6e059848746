using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>The full-screen overlay with one line of text, shown while start-up work runs.</summary>
public sealed class LoadingScreen : Component
{
    private static readonly WorldSlot<LoadingScreen> _instanceSlot = new();

    /// <summary>The stepping world's loading overlay.</summary>
    public static LoadingScreen? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    /// <summary>The overlay that is shown and hidden.</summary>
    public SceneObject m_loadingScreen = null!;

    public Text m_loadingText = null!;

    /// <summary>Shows the overlay with <paramref name="i_loadingText"/>, or hides it leaving the text as it was.</summary>
    public void SetLoadingScreen(bool i_state, string i_loadingText = "Loading...")
    {
        m_loadingScreen.SetActive(i_state);
        if (i_state)
        {
            m_loadingText.Content = i_loadingText;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
    }
}
