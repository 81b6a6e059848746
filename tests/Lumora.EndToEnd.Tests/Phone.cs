using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.EndToEnd.Tests;

/// <summary>
/// One simulated phone running the app's main scene against a backend with its own HTTP client (and session
/// cookie), used through its controls. One phone runs at a time: the app runs in the world made last.
/// </summary>
public sealed class Phone : IDisposable
{
    private readonly HttpService _http;

    public Phone(string backendUrl)
    {
        Host = new HeadlessHost(new HostSettings { BackendBaseUrl = backendUrl });
        _http = new HttpService(Host.World.MainThread);
        Host.World.Services.Register<IHttpService>(_http);
        MainScene.Register(Host.World);
        Host.World.LoadScene(MainScene.Name);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public List<AvatarTile> Tiles => [.. Find(CatalogueObjects.AvatarListContainer).Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<AvatarTile>()!)];

    public SceneObject Find(string name) => World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object \"{name}\"");

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    /// <summary>Steps frames, with real time for the network, until the condition holds.</summary>
    public void Until(Func<bool> condition, int seconds = 20) => Host.StepUntilReal(condition, TimeSpan.FromSeconds(seconds));

    public void Press(Button button)
    {
        button.Press();
        Host.Step();
    }

    public void Press(Toggle toggle)
    {
        toggle.Press();
        Host.Step();
    }

    public void Press(string name) => Press(Get<Button>(name));

    /// <summary>Signs in through the sign-in form and waits for the sign-in page to close.</summary>
    public void SignIn(string email, string password)
    {
        Get<InputField>(MainSceneObjects.LoginEmail).Text = email;
        Get<InputField>(MainSceneObjects.LoginPassword).Text = password;
        Press(MainSceneObjects.LoginButton);
        Until(() => !Find(MainSceneObjects.LogInSignupPage).ActiveSelf && LogInSignupManager.instance!.currenUserData.email == email);
    }

    /// <summary>Turns a list toggle on (off first when it is on, so the list is fetched again) and waits for the tiles.</summary>
    public void ShowList(string toggleName, Func<bool> filled)
    {
        var toggle = Get<Toggle>(toggleName);
        if (toggle.IsOn)
        {
            toggle.Group!.SetAllTogglesOff();
        }
        Press(toggle);
        Until(filled);
    }

    public AvatarTile Tile(string title) => Tiles.Single(t => t.avatarName.Content == title);

    public void Dispose()
    {
        Host.Dispose();
        _http.Dispose();
    }
}
