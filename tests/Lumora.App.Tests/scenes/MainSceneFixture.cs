using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.Scenes;

/// <summary>The main scene loaded in a headless host, with taps on objects by name.</summary>
public sealed class MainSceneFixture : IDisposable
{
    public MainSceneFixture(HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost();
        // A phone started before: the first start's welcome window would cover the pages.
        Host.Preferences.SetInt(ProcessDeepLinkMngr.WelcomeShownKey, 1);
        MainScene.Register(World);
        World.LoadScene(MainScene.Name);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SceneObject Find(string name) => World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object \"{name}\"");

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    /// <summary>Taps the centre of an object's rectangle, as a finger would, and runs the tap's frames.</summary>
    public void Tap(SceneObject target)
    {
        var rect = target.GetComponent<RectTransform>()!.ScreenRect;
        Host.Input.Tap(rect.Center);
        Host.Step(2);
    }

    public void Tap(Component target) => Tap(target.SceneObject);

    public void Dispose() => Host.Dispose();
}
