using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The app's main scene, built in code: the four-page main view with its bottom bar, the sign-in and sign-up
/// pages and the account pages over it, the two message windows and the loading screen above everything, and the
/// components behind them: the request layer, analytics, the accounts, the catalogue, the links and notifications,
/// and the start-up version check.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    public const int MainCanvasOrder = 0;
    public const int PopupCanvasOrder = 20;
    public const int LoadingCanvasOrder = 30;

    /// <summary>Each icon of this scene, painted once per process on first use.</summary>
    private static readonly Func<Sprite>[] _icons =
    [
        () => AppIcons.ProfileIcon, () => AppIcons.ArIcon, () => AppIcons.AvatarsIcon, () => AppIcons.FeedbackIcon,
        () => AppIcons.MailIcon, () => AppIcons.Logo, () => AppIcons.BarSurface,
        () => ArIcons.PlayIcon, () => ArIcons.RescanIcon, () => ArIcons.MoveIcon, () => ArIcons.ShareIcon,
        () => ArIcons.Chevron(0), () => ArIcons.Chevron(1), () => ArIcons.Chevron(2), () => ArIcons.Chevron(3),
        () => ArIcons.PhoneIcon, () => ArIcons.WarningIcon, () => ArIcons.ProgressRing,
        () => CatalogueIcons.HeartIcon, () => CatalogueIcons.HeartOutlineIcon, () => CatalogueIcons.BellIcon,
        () => CatalogueIcons.BellOutlineIcon, () => CatalogueIcons.OpenEyeIcon, () => CatalogueIcons.ClosedEyeIcon,
        () => CatalogueIcons.PencilIcon, () => CatalogueIcons.CloseIcon, () => CatalogueIcons.PowerIcon,
        () => CatalogueIcons.PictureIcon, () => CatalogueIcons.LivePill, () => CatalogueIcons.PrivatePill,
        () => CatalogueIcons.SpeakerIcon,
    ];

    /// <summary>The icons this scene shows, for a host to paint ahead of the scene (<see cref="DistancePainter.PaintAhead"/>).</summary>
    public static IReadOnlyList<Func<Sprite>> Icons => _icons;

    /// <summary>Registers this scene and the scene catalogue it opens.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(Name, Build);
        SceneCatalogue.Register(world);
    }

    public static void Build(World world)
    {
        var ui = new UIBuilder(world);
        world.CreateObject(MainSceneObjects.EventSystem).AddComponent<EventSystem>();
        var main = ui.Canvas(MainSceneObjects.MainCanvas, MainCanvasOrder);
        var view = MainViewBuilder.Build(ui, main.SceneObject);
        SceneCatalogueEntryBuilder.Build(ui, view.Content!.SceneObject.Children[MainViewBuilder.AvatarsPage]);
        SignInPagesBuilder.Build(ui, main.SceneObject);
        AccountPagesBuilder.Build(ui, main.SceneObject);
        var popups = ui.Canvas(MainSceneObjects.PopupCanvas, PopupCanvasOrder);
        MessageWindowsBuilder.BuildOneOptionWindow(ui, popups.SceneObject);
        MessageWindowsBuilder.BuildTwoOptionWindow(ui, popups.SceneObject);
        var loading = ui.Canvas(MainSceneObjects.LoadingCanvas, LoadingCanvasOrder);
        MessageWindowsBuilder.BuildLoadingScreen(ui, loading.SceneObject);
        AccountsBuilder.Build(world);
        CatalogueBuilder.Build(ui, popups.SceneObject);
        LinksBuilder.Build(world);
        world.CreateObject(MainSceneObjects.RemoteConfig).AddComponent<RemoteConfig>();
    }
}
