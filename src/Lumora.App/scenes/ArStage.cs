using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;

namespace Lumora.App.Scenes;

/// <summary>The AR page's 3D objects that its screen controls are wired to.</summary>
public sealed record ArStage(
    SceneObject Session,
    ARSessionOrigin Origin,
    Camera Camera,
    SceneObject Holder,
    VideoPlayer Video,
    VolumetricClipPlayer Clip,
    SceneObject Arrows,
    CustomFastDownloader Downloader);
