using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Json;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;
using Lumora.Testing.Http;
using LumoraAPIs;

namespace Lumora.App.Tests.Accounts;

/// <summary>
/// The real main scene in a headless host whose backend is scripted: requests wait until the test answers them.
/// The constructor's action runs after the scene is built and before its first frame (stored credentials,
/// the manager's switches). The test runs as app code of this world (its scope) until the scene is disposed.
/// </summary>
public sealed class AccountsScene : IDisposable
{
    public const string BaseUrl = "http://backend.test";

    public AccountsScene(Action<AccountsScene>? beforeStart = null)
    {
        Host = new HeadlessHost(new HostSettings { BackendBaseUrl = BaseUrl });
        _scope = Host.World.Enter();
        Http = new ScriptedHttpService(Host.World.MainThread);
        Host.World.Services.Register<IHttpService>(Http);
        // A phone started before: the first start's welcome window would cover the pages.
        Host.Preferences.SetInt(ProcessDeepLinkMngr.WelcomeShownKey, 1);
        MainScene.Register(World);
        World.LoadScene(MainScene.Name);
        beforeStart?.Invoke(this);
        Host.Step();
    }

    private readonly SteppingScope _scope;

    public HeadlessHost Host { get; }

    public ScriptedHttpService Http { get; }

    public World World => Host.World;

    public LogInSignupManager Manager => World.FindComponent<LogInSignupManager>(includeInactive: true)!;

    public ProfileInfoUpdater Profile => World.FindComponent<ProfileInfoUpdater>(includeInactive: true)!;

    public PublisherProfileInfoUpdator Publisher => World.FindComponent<PublisherProfileInfoUpdator>(includeInactive: true)!;

    public OneOptionWindow Window => World.FindComponent<OneOptionWindow>()!;

    public TwoOptionWindow Question => World.FindComponent<TwoOptionWindow>()!;

    public bool WindowShown => Window.SceneObject.Children[0].ActiveSelf;

    public bool QuestionShown => Question.SceneObject.Children[0].ActiveSelf;

    public SceneObject Find(string name) => World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object \"{name}\"");

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    /// <summary>Taps the centre of an object's rectangle and runs the tap's frames.</summary>
    public void Tap(string name) => Tap(Find(name));

    public void Tap(SceneObject target) => Host.Tap(target);

    /// <summary>Taps a field, selects what it holds and types over it.</summary>
    public void Type(string field, string text)
    {
        Host.TypeInto(Get<InputField>(field), text);
        Assert.Equal(text, Get<InputField>(field).Text);
    }

    /// <summary>The one request not yet answered whose URL ends with <paramref name="path"/>.</summary>
    public ScriptedRequest Pending(string path) =>
        Assert.Single(Http.Pending, r => r.Url.EndsWith(path, StringComparison.Ordinal));

    public void Answer(string path, string text, int status = 200)
    {
        Pending(path).Answer(text, status);
        Host.Step(2);
    }

    public void Answer(string path, UserDetails user) => Answer(path, FieldJson.Write(user));

    public static UserDetails User(string email = "ada@example.com", string role = "", string fullName = "Ada Lovelace") => new()
    {
        _id = "5f0c8a4b2e1d3c4b5a690001",
        email = email,
        username = email,
        fullName = fullName,
        role = role,
    };

    public void Dispose()
    {
        Host.Dispose();
        _scope.Dispose();
    }
}
