/*
 * Ties construction to lookup on the AR page by giving both sides one spelling of each object's
 * name. ArStageBuilder creates the session, camera, avatar, arrows and downloader under these
 * names, and CatalogueBuilder later finds objects by them to attach components and listeners. A
 * rename made here reaches both sides; a literal typed elsewhere would not follow it. The values
 * are compile-time constants, copied into each assembly that uses them, so a changed value needs
 * those assemblies rebuilt.
 */
namespace Lumora.App.Scenes;

/// <summary>Names of the AR page's objects, 3D and on screen, for the components and tests that look them up.</summary>
public static class ArPageObjects
{
    public const string ARSession = "AR Session";
    public const string ARSessionOrigin = "AR Session Origin";
    public const string ARCamera = "AR Camera";
    public const string AvatarHolder = "AvatarHolder";
    public const string Avatar = "Avatar";
    public const string ContactShadow = "ContactShadow";
    /// <summary>
    /// The value is shorter than the constant's name: this is the 3D container under the avatar's
    /// holder, while ScreenArrows names a separate object.
    /// </summary>
    public const string Arrows3D = "Arrows";
    public const string PlacementIndicator = "PlacementIndicator";
    public const string CustomFastDownloader = "CustomFastDownloader";

    public const string DownloaderDisplay = "DownloaderDisplay";
    public const string ProgressBar = "ProgressBar";
    public const string ProgressText = "ProgressText";
    public const string ExistText = "ExistText";
    public const string ScanUI = "ScanUI";
    public const string ScanAuto = "ScanAuto";
    public const string LookDownUI = "LookDownUI";
    public const string StandUpUI = "StandUpUI";
    public const string ScanningPlane = "ScanningPlane";
    public const string ScanningProgress = "ScanningProgress";
    public const string TapToPlaceUI = "TapToPlaceUI";
    public const string RescanUI = "RescanUI";
    public const string PlacementUI = "PlacementUI";
    public const string PlayButton = "PlayButton";
    public const string RescanButton = "RescanButton";
    public const string ScreenArrows = "ScreenArrows";
    public const string PlaceButton = "PlaceButton";
    public const string ShareButton = "ShareButton";
    public const string ReplayButton = "ReplayButton";
    public const string TooCloseUI = "TooCloseUI";
    public const string MoveDeviceScreen = "MoveDeviceScreen";
    public const string TapToGenerateScreen = "TapToGenerateScreen";
    public const string TapToGenerateInfo = "TapToGenerateInfo";
    public const string PlaceGridFartherInfo = "PlaceGridFartherInfo";
}
