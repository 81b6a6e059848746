using Lumora.Adapters.Analytics;
using Lumora.Adapters.Credentials;
using Lumora.Adapters.Http;
using Lumora.Adapters.Preferences;
using Lumora.Platform.Analytics;
using Lumora.Platform.Credentials;
using Lumora.Platform.Engine;
using Lumora.Platform.Gallery;
using Lumora.Platform.Http;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.EndToEnd.Tests;

/// <summary>
/// One simulated phone running the real main scene against the backend, with the services a profile keeps on disk
/// (preferences, the encrypted credential file, the analytics queue) in its profile folder, the real HTTP
/// service and the gallery overlay on a pictures folder. Driven with taps and typing, as a user would; the test runs
/// as app code of this phone's world until the phone is disposed.
/// </summary>
public sealed class Phone : IDisposable
{
    private readonly HttpService _http;
    private readonly FilePreferences _preferences;
    private readonly QueuedAnalytics _analytics;
    private readonly SteppingScope _scope;

    /// <summary>A phone with a fresh profile folder and an empty pictures folder.</summary>
    /// <param name="prepare">Runs before the main scene is loaded (services the test adds or replaces).</param>
    public Phone(string backendUrl, Action<HeadlessHost>? prepare = null)
        : this(backendUrl, Directory.CreateTempSubdirectory("lumora-phone-").FullName, Directory.CreateTempSubdirectory("lumora-pictures-").FullName, prepare)
    {
    }

    public Phone(string backendUrl, string profile, string pictures, Action<HeadlessHost>? prepare = null)
    {
        Host = new HeadlessHost(new HostSettings { BackendBaseUrl = backendUrl });
        _scope = Host.World.Enter();
        _http = new HttpService(Host.World.MainThread);
        _preferences = FilePreferences.Open(Path.Combine(profile, "preferences.json"));
        // A phone started before: the first start's welcome window would cover the pages.
        _preferences.SetInt(ProcessDeepLinkMngr.WelcomeShownKey, 1);
        _analytics = new QueuedAnalytics(Path.Combine(profile, QueuedAnalytics.QueueFileName), backendUrl, _http, Host.World.MainThread);
        Host.World.Services
            .Register<IHttpService>(_http)
            .Register<IPreferences>(_preferences)
            .Register<ICredentialStore>(new EncryptedFileCredentialStore(profile))
            .Register<IAnalytics>(_analytics)
            .Register<IGalleryPicker>(new FolderGalleryPicker(Host.World, pictures));
        prepare?.Invoke(Host);
        MainScene.Register(World);
        World.LoadScene(MainScene.Name);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public LogInSignupManager Manager => World.FindComponent<LogInSignupManager>(includeInactive: true)!;

    public OneOptionWindow Window => World.FindComponent<OneOptionWindow>()!;

    public TwoOptionWindow Question => World.FindComponent<TwoOptionWindow>()!;

    public SceneObject Find(string name) => World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object \"{name}\"");

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    /// <summary>The avatar tiles that show their cards, as the user sees them (the short lists here fit near the view whole).</summary>
    public List<AvatarTile> Tiles => [.. Find(CatalogueObjects.AvatarListContainer).Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<AvatarTile>()!).Where(t => t.IsShown)];

    public AvatarTile Tile(string title) => Tiles.Single(t => t.Title == title);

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

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    public string Label(string name) => Get<Text>(name).Content;

    /// <summary>Waits, stepping frames, for the condition; the network and the backend run meanwhile.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        try
        {
            Host.StepUntilReal(condition, TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            Assert.Fail($"Timed out waiting for {what}; the window says \"{Window.m_Heading.Content}: {Window.m_description.Content}\"");
        }
        Host.Step(2);
    }

    /// <summary>Waits until no request keeps the loading screen up.</summary>
    public void WaitForRequests() => WaitFor(() => !Shown(MainSceneObjects.LoadingOverlay), "the requests to end");

    public void Tap(string name) => Tap(Find(name));

    public void Tap(SceneObject target) => Host.Tap(target);

    public void Type(string field, string text)
    {
        Host.TypeInto(Get<InputField>(field), text);
        Assert.Equal(text, Get<InputField>(field).Text);
    }

    /// <summary>Closes the one-option window with its button.</summary>
    public void Acknowledge(string heading)
    {
        Assert.True(Window.SceneObject.Children[0].ActiveSelf, $"no \"{heading}\" window");
        Assert.Equal(heading, Window.m_Heading.Content);
        Tap(Window.m_windowButton.SceneObject);
    }

    /// <summary>Turns the main view to a page with its bottom-bar tab.</summary>
    public void OpenTab(string tab)
    {
        Tap(tab);
        Host.StepSeconds(1);
    }

    /// <summary>Picks <paramref name="file"/> in the gallery overlay once its thumbnails are in.</summary>
    public void PickInGallery(string file)
    {
        WaitFor(() => World.FindComponent<GalleryOverlay>() is { } overlay && overlay.ThumbnailsShown == overlay.ImagesListed, "the gallery's thumbnails");
        Tap(GalleryOverlay.ImageTilePrefix + file);
        Assert.Null(World.FindComponent<GalleryOverlay>());
    }

    /// <summary>Steps until every logged event has been accepted by the intake.</summary>
    public void FlushAnalytics() => WaitFor(() => _analytics.PendingCount == 0, "the analytics queue to empty");

    public void Dispose()
    {
        World.Quit();
        _preferences.Flush();
        _analytics.Dispose();
        Host.Dispose();
        _http.Dispose();
        _scope.Dispose();
    }
}
