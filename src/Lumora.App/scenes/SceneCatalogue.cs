using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The scene catalogue, built in code: the view state machine over its four views (home, channel list, avatar
/// list, AR) and the AR session it places avatars with; the channels and avatars are objects of the scene, each
/// avatar with a generated performer clip made at the first start.
/// </summary>
public static class SceneCatalogue
{
    public const string Name = "Catalogue";

    public const int ViewCanvasOrder = 0;
    public const int ProgressCanvasOrder = 40;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        var ui = new UIBuilder(world);
        world.CreateObject(SceneCatalogueObjects.EventSystem).AddComponent<EventSystem>();
        var back = world.CreateObject(SceneCatalogueObjects.BackToApp).AddComponent<OpenScene>();

        var clips = world.CreateObject(SceneCatalogueObjects.ClipPreparer).AddComponent<CatalogueClipPreparer>();
        SceneCatalogueProgressBuilder.Build(ui, clips);
        var content = world.CreateObject(SceneCatalogueObjects.ARViewContent);
        var channels = world.CreateObject(SceneCatalogueObjects.Channels, content);
        SceneCatalogueContent.Build(channels, clips);

        var managerObject = world.CreateObject(SceneCatalogueObjects.LumoraManager);
        // Inactive until its scene values are set: the manager builds its views when it is created.
        managerObject.SetActive(false);
        var lightEstimation = BuildSession(world, managerObject);
        foreach (var avatar in clips.m_clips)
        {
            var lighting = avatar.Volumetric.SceneObject.AddComponent<AvatarLighting>();
            lighting.Clip = avatar.Volumetric;
            lighting.LightEstimation = lightEstimation;
        }
        var editorCamera = world.CreateObject(SceneCatalogueObjects.EditorCamera, managerObject).AddComponent<Camera>();
        SceneCatalogueHomeBuilder.Build(ui, managerObject, channels, back);
        SceneCatalogueListBuilder.BuildChannelList(ui, managerObject, channels);
        SceneCatalogueListBuilder.BuildAvatarList(ui, managerObject, channels);
        SceneCatalogueARBuilder.Build(ui, managerObject, content, channels);

        var deeplinks = world.CreateObject(SceneCatalogueObjects.Deeplinks);
        var receiver = deeplinks.AddComponent<CatalogueDeeplinks>();
        receiver.m_ChannelTransform = channels;
        deeplinks.AddComponent<CatalogueLinkReceiver>().m_deeplinks = receiver;

        var manager = managerObject.AddComponent<LumoraManager>();
        manager.m_editorCamera = editorCamera;
        manager.m_startKey = LMKey.S04_HomeView;
        managerObject.SetActive(true);
    }

    /// <summary>The AR session (off until the manager turns it on) and its origin with the AR camera, planes, raycasts and light estimation.</summary>
    private static ARLightEstimation BuildSession(World world, SceneObject parent)
    {
        var session = world.CreateObject(SceneCatalogueObjects.ARSession, parent);
        var arSession = session.AddComponent<ARSession>();
        session.SetActive(false);
        var originObject = world.CreateObject(SceneCatalogueObjects.ARSessionOrigin, parent);
        var origin = originObject.AddComponent<ARSessionOrigin>();
        origin.Session = arSession;
        var cameraObject = world.CreateObject(SceneCatalogueObjects.ARCamera, originObject);
        cameraObject.Tag = Camera.MainCameraTag;
        origin.Camera = cameraObject.AddComponent<Camera>();
        originObject.AddComponent<ARPlaneManager>();
        originObject.AddComponent<ARRaycastManager>();
        var lightEstimation = originObject.AddComponent<ARLightEstimation>();
        originObject.SetActive(false);
        return lightEstimation;
    }
}
