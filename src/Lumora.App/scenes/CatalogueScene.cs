using Lumora;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

/// <summary>
/// The scene catalogue, built in code: the view state machine over its four views (home, channel list, avatar
/// list, AR) and the AR session it places avatars with; the channels and avatars are objects of the scene, each
/// avatar with a generated performer clip made at the first start.
/// </summary>
public static class CatalogueScene
{
    public const string Name = "Catalogue";

    public const int ViewCanvasOrder = 0;
    public const int ProgressCanvasOrder = 40;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        var ui = new UIBuilder(world);
        world.CreateObject(CatalogueSceneObjects.EventSystem).AddComponent<EventSystem>();
        var back = world.CreateObject(CatalogueSceneObjects.BackToApp).AddComponent<OpenScene>();

        var clips = world.CreateObject(CatalogueSceneObjects.ClipPreparer).AddComponent<CatalogueClipPreparer>();
        CatalogueProgressBuilder.Build(ui, clips);
        var content = world.CreateObject(CatalogueSceneObjects.ARViewContent);
        var channels = world.CreateObject(CatalogueSceneObjects.Channels, content);
        CatalogueContent.Build(channels, clips);

        var managerObject = world.CreateObject(CatalogueSceneObjects.LumoraManager);
        // Inactive until its scene values are set: the manager builds its views when it is created.
        managerObject.SetActive(false);
        BuildSession(world, managerObject);
        var editorCamera = world.CreateObject(CatalogueSceneObjects.EditorCamera, managerObject).AddComponent<Camera>();
        CatalogueHomeBuilder.Build(ui, managerObject, channels, back);
        CatalogueListBuilder.BuildChannelList(ui, managerObject, channels);
        CatalogueListBuilder.BuildAvatarList(ui, managerObject, channels);
        CatalogueARBuilder.Build(ui, managerObject, content, channels);

        var deeplinks = world.CreateObject(CatalogueSceneObjects.Deeplinks);
        var receiver = deeplinks.AddComponent<CatalogueDeeplinks>();
        receiver.m_ChannelTransform = channels;
        deeplinks.AddComponent<CatalogueLinkReceiver>().m_deeplinks = receiver;

        var manager = managerObject.AddComponent<LumoraManager>();
        manager.m_editorCamera = editorCamera;
        manager.m_startKey = LMKey.S04_HomeView;
        managerObject.SetActive(true);
    }

    /// <summary>The AR session (off until the manager turns it on) and its origin with the AR camera, planes and raycasts.</summary>
    private static void BuildSession(World world, SceneObject parent)
    {
        var session = world.CreateObject(CatalogueSceneObjects.ARSession, parent);
        var arSession = session.AddComponent<ARSession>();
        session.SetActive(false);
        var originObject = world.CreateObject(CatalogueSceneObjects.ARSessionOrigin, parent);
        var origin = originObject.AddComponent<ARSessionOrigin>();
        origin.Session = arSession;
        var cameraObject = world.CreateObject(CatalogueSceneObjects.ARCamera, originObject);
        cameraObject.Tag = Camera.MainCameraTag;
        origin.Camera = cameraObject.AddComponent<Camera>();
        originObject.AddComponent<ARPlaneManager>();
        originObject.AddComponent<ARRaycastManager>();
        originObject.SetActive(false);
    }
}
