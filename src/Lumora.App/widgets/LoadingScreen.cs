using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>
/// The full-screen overlay with one line of text, shown while start-up work runs (<see cref="SetLoadingScreen"/>)
/// and while requests run (<see cref="BeginRequest"/> to <see cref="EndRequest"/>). It stays up as long as either
/// wants it: hiding it, directly or through <see cref="SetLoadingScreen"/>, ends only the start-up showing.
/// </summary>
public sealed class LoadingScreen : Component
{
    private static readonly WorldSlot<LoadingScreen> _instanceSlot = new();

    /// <summary>The stepping world's loading overlay.</summary>
    public static ref LoadingScreen? _instance => ref _instanceSlot.Value;

    /// <summary>The overlay that is shown and hidden.</summary>
    public SceneObject m_loadingScreen = null!;

    public Text m_loadingText = null!;

    /// <summary>Requests under way that keep the overlay up.</summary>
    private int _requestsRunning;

    /// <summary>Whether <see cref="SetLoadingScreen"/> asked for the overlay and nothing has hidden it since.</summary>
    private bool _shown;

    /// <summary>Shows the overlay with <paramref name="i_loadingText"/>, or hides it leaving the text as it was.</summary>
    public void SetLoadingScreen(bool i_state, string i_loadingText = "Loading...")
    {
        _shown = i_state;
        m_loadingScreen.SetActive(i_state || _requestsRunning > 0);
        if (i_state)
        {
            m_loadingText.Content = i_loadingText;
        }
    }

    /// <summary>Shows the overlay while a request runs; several may overlap, and the last to end hides it.</summary>
    public void BeginRequest(string i_loadingText = "Loading...")
    {
        _requestsRunning++;
        m_loadingScreen.SetActive(true);
        m_loadingText.Content = i_loadingText;
    }

    /// <summary>Ends one request begun with <see cref="BeginRequest"/>; an answer without one changes nothing.</summary>
    public void EndRequest()
    {
        if (_requestsRunning == 0)
        {
            return;
        }
        _requestsRunning--;
        if (_requestsRunning == 0 && !_shown)
        {
            m_loadingScreen.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // The start-up check hides the overlay by deactivating it; a request still running keeps it up.
        if (!m_loadingScreen.ActiveSelf)
        {
            _shown = false;
            if (_requestsRunning > 0)
            {
                m_loadingScreen.SetActive(true);
            }
        }
    }
}
