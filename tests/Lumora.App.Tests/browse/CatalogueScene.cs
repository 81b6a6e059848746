using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Testing.Http;
using Lumora.Platform.Json;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;
using LumoraAPIs;

namespace Lumora.App.Tests.Browse;

/// <summary>
/// The main scene in a headless host whose HTTP the test answers: sign in through the sign-in form, press
/// controls by name, answer the backend's requests with records.
/// </summary>
public sealed class CatalogueScene : IDisposable
{
    public const string Backend = "http://backend.test";

    /// <param name="prepare">Runs before the main scene is loaded (services, preferences, the opening link).</param>
    public CatalogueScene(bool debugBuild = false, Action<HeadlessHost>? prepare = null)
    {
        Host = new HeadlessHost(new HostSettings { BackendBaseUrl = Backend, DebugBuild = debugBuild });
        _scope = Host.World.Enter();
        Http = new ScriptedHttpService(Host.World.MainThread);
        Host.World.Services.Register<IHttpService>(Http);
        // A phone started before: the first start's welcome window would cover the pages.
        Host.Preferences.SetInt(ProcessDeepLinkMngr.WelcomeShownKey, 1);
        prepare?.Invoke(Host);
        MainScene.Register(World);
        World.LoadScene(MainScene.Name);
        Host.Step();
    }

    private readonly SteppingScope _scope;

    public HeadlessHost Host { get; }

    public ScriptedHttpService Http { get; }

    public World World => Host.World;

    public AvatarPopulator Avatars => AvatarPopulator.instance!;

    public SceneObject AvatarList => Find(CatalogueObjects.AvatarListContainer);

    public List<AvatarTile> Tiles => [.. AvatarList.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<AvatarTile>()!)];

    public SceneObject Find(string name) => World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object \"{name}\"");

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    /// <summary>Presses a button by name and runs the frame.</summary>
    public void Press(string name)
    {
        Get<Button>(name).Press();
        Host.Step();
    }

    public void Press(Component control)
    {
        switch (control)
        {
            case Button button:
                button.Press();
                break;
            case Toggle toggle:
                toggle.Press();
                break;
        }
        Host.Step();
    }

    /// <summary>Signs in through the form; the backend answers with <paramref name="user"/>.</summary>
    public void SignIn(UserDetails user)
    {
        Get<InputField>(MainSceneObjects.LoginEmail).Text = user.email;
        Get<InputField>(MainSceneObjects.LoginPassword).Text = "secret-password";
        Press(MainSceneObjects.LoginButton);
        Answer(ApiPath.USER_SIGN_IN, user);
    }

    /// <summary>The requests sent to a path, oldest first.</summary>
    public List<ScriptedRequest> Sent(string path) => [.. Http.Requests.Where(r => PathOf(r) == path)];

    /// <summary>Whether answering a request also runs the frames that build the tiles it brings (on by default).</summary>
    public bool WaitForTiles { get; set; } = true;

    /// <summary>Answers the oldest pending request to <paramref name="path"/> with the record as JSON.</summary>
    public void Answer<T>(string path, T record) where T : class => AnswerText(path, FieldJson.Write(record));

    public void AnswerText(string path, string json, int status = 200)
    {
        var request = Http.Pending.FirstOrDefault(r => PathOf(r) == path)
            ?? throw new InvalidOperationException($"No pending request to {path}; sent: {string.Join(", ", Http.Requests.Select(r => r.Url))}");
        request.Answer(json, status);
        Host.Step(2);
        // Long lists are built over several frames, within a budget of time per frame, and so are the cards in view.
        Host.StepUntil(() => !WaitForTiles || (!Host.World.FindComponents<AvatarPopulator>(includeInactive: true).Any(p => p.IsBuildingTiles)
            && !Host.World.FindComponents<ChannelPopulator>(includeInactive: true).Any(p => p.IsBuildingTiles)
            && !Host.World.FindComponents<PublisherPopulator>(includeInactive: true).Any(p => p.IsBuildingTiles)
            && !Host.World.FindComponents<ListVirtualizer>(includeInactive: true).Any(v => v.IsShowingCards)));
    }

    /// <summary>Fails the oldest pending request to the path with the backend's error object.</summary>
    public void Refuse(string path, string error) => AnswerText(path, $"{{\"error\":\"{error}\"}}", 400);

    /// <summary>Signs in <paramref name="user"/> and answers the all-avatars fetch that follows with <paramref name="avatars"/>.</summary>
    public void SignInAndList(UserDetails user, params AvatarDetails[] avatars)
    {
        SignIn(user);
        Answer(ApiPath.LIST_ALL_AVATARS, new AvatarCollection { avatarList = [.. avatars] });
    }

    private static string PathOf(ScriptedRequest request) =>
        Uri.TryCreate(request.Url, UriKind.Absolute, out var url) ? url.AbsolutePath : "";

    /// <summary>The form field's value of a request.</summary>
    public static string Field(ScriptedRequest request, string name) => request.Form!.Fields.Single(f => f.Name == name).Value;

    public void Dispose()
    {
        Host.Dispose();
        _scope.Dispose();
    }
}
