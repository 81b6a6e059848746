using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>The full-screen overlay with one line of text, shown while start-up work runs.</summary>
public sealed class LoadingScreen : Component
{
    public static LoadingScreen? _instance;

    /// <summary>The overlay that is shown and hidden.</summary>
    public SceneObject m_loadingScreen = null!;

    public Text m_loadingText = null!;

    /// <summary>Requests under way that keep the overlay up.</summary>
    private int _requestsRunning;

    /// <summary>Shows the overlay with <paramref name="i_loadingText"/>, or hides it leaving the text as it was.</summary>
    public void SetLoadingScreen(bool i_state, string i_loadingText = "Loading...")
    {
        m_loadingScreen.SetActive(i_state);
        if (i_state)
        {
            m_loadingText.Content = i_loadingText;
        }
    }

    /// <summary>Shows the overlay while a request runs; several may overlap, and the last to end hides it.</summary>
    public void BeginRequest(string i_loadingText = "Loading...")
    {
        _requestsRunning++;
        SetLoadingScreen(true, i_loadingText);
    }

    /// <summary>Ends one request begun with <see cref="BeginRequest"/>; an answer without one changes nothing.</summary>
    public void EndRequest()
    {
        if (_requestsRunning == 0)
        {
            return;
        }
        _requestsRunning--;
        if (_requestsRunning == 0)
        {
            SetLoadingScreen(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
    }
}
