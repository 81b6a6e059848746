using System.Numerics;
using Lumora.Platform.Android.Simulated;
using Lumora.Platform.Engine;
using Lumora.Platform.Push;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

namespace Lumora.Platform.Device;

/// <summary>
/// What the phone's system draws over any app, kept across scene loads: the status bar while the app is not full
/// screen, the busy indicator of <see cref="ScreenSettings"/>, and a banner for each push notification. Tapping the
/// banner opens the app from the notification as a phone does: its "avatarToOpen" goes into the launch intent
/// (on iOS, where there is none, into the preference of that name), then the app is paused and resumed.
/// </summary>
public sealed class SystemOverlay : Component
{
    public const string RootName = "SystemOverlay";
    public const string BannerName = "NotificationBanner";
    public const string BannerTitleName = "NotificationTitle";
    public const string BannerBodyName = "NotificationBody";
    public const string StatusBarName = "StatusBar";
    public const string BusyIndicatorName = "BusyIndicator";
    public const string AvatarToOpenKey = "avatarToOpen";
    public const int SortingOrder = 200;
    public const float StatusBarHeight = 96;
    private const float BannerHeight = 234;

    /// <summary>Seconds of real time a banner stays unless tapped.</summary>
    public const double BannerSeconds = 6;

    private SceneObject _statusBar = null!;
    private Text _clock = null!;
    private SceneObject _banner = null!;
    private Text _title = null!;
    private Text _body = null!;
    private BusyIndicatorView _busy = null!;
    private IPushMessaging? _push;
    private double _bannerUntil;

    /// <summary>The notification the banner shows, or null while it is hidden.</summary>
    public PushNotification? Shown { get; private set; }

    /// <summary>Puts the overlay over everything in <paramref name="world"/>, showing its push notifications.</summary>
    public static SystemOverlay Install(World world)
    {
        var root = UIObjects.OverlayRoot(world, RootName);
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        root.KeepAcrossSceneLoads();
        var overlay = root.AddComponent<SystemOverlay>();
        overlay.Build();
        return overlay;
    }

    /// <summary>Shows <paramref name="notification"/> on the banner, replacing the one shown.</summary>
    public void ShowBanner(PushNotification notification)
    {
        Shown = notification;
        _title.Content = notification.Title;
        _body.Content = notification.Body;
        _banner.SetActive(true);
        _bannerUntil = World.Clock.RealTime + BannerSeconds;
    }

    /// <summary>The banner's tap: hides it and opens the app from its notification.</summary>
    public void OpenShownNotification()
    {
        if (Shown is not { } notification)
        {
            return;
        }
        HideBanner();
        if (notification.Data.TryGetValue(AvatarToOpenKey, out var avatarId) && avatarId.Length > 0)
        {
            if (World.Services.TryGet<SimulatedIntent>() is { } intent)
            {
                intent.PutExtra(AvatarToOpenKey, avatarId);
            }
            else
            {
                World.Services.Get<IPreferences>().SetString(AvatarToOpenKey, avatarId);
            }
        }
        World.SetPaused(true);
        World.SetPaused(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _push = World.Services.TryGet<IPushMessaging>();
        if (_push is not null)
        {
            _push.MessageReceived += ShowBanner;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_push is not null)
        {
            _push.MessageReceived -= ShowBanner;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var screen = World.Services.TryGet<ScreenSettings>();
        var statusBar = screen is { FullScreen: false };
        _statusBar.SetActive(statusBar);
        if (statusBar)
        {
            _clock.Content = World.Clock.LocalNow.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        }
        _busy.Show(screen?.BusyIndicator);
        if (Shown is not null && World.Clock.RealTime >= _bannerUntil)
        {
            HideBanner();
        }
    }

    private void HideBanner()
    {
        Shown = null;
        _banner.SetActive(false);
    }

    private void Build()
    {
        // The overlay's root fills the screen; it takes touches only where it draws something.
        var world = World;
        _statusBar = UIObjects.Panel(world, StatusBarName, SceneObject, OverlayLook.Background).RectTransform.TopStrip(StatusBarHeight).SceneObject;
        _clock = UIObjects.Label(world, "Clock", _statusBar, "", 34, OverlayLook.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        _clock.RectTransform.Fill(56, 0, 56, 0);
        _statusBar.SetActive(false);

        var card = UIObjects.Panel(world, BannerName, SceneObject, OverlayLook.Raised, 44);
        card.RectTransform.TopStrip(BannerHeight, StatusBarHeight + 16, 32);
        card.OutlineWidth = 2;
        card.OutlineColor = OverlayLook.Accent with { A = 0.5f };
        card.SceneObject.AddComponent<Button>().OnClick.AddListener(OpenShownNotification);
        var badge = UIObjects.Panel(world, "AppBadge", card.SceneObject, OverlayLook.Accent, 24);
        badge.RectTransform.At(new Vector2(0, 1), new Vector2(56, 56), new Vector2(36, -36));
        badge.RaycastTarget = false;
        UIObjects.Label(world, "AppName", card.SceneObject, "Lumora · now", 30, OverlayLook.TextSecondary).RectTransform.Fill(116, BannerHeight - 92, 36, 36);
        _title = UIObjects.Label(world, BannerTitleName, card.SceneObject, "", 40, OverlayLook.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        _title.Overflow = TextOverflow.Ellipsis;
        _title.RectTransform.Fill(36, BannerHeight - 160, 36, 104);
        _body = UIObjects.Label(world, BannerBodyName, card.SceneObject, "", 34, OverlayLook.TextSecondary, TextAnchor.UpperLeft);
        _body.Overflow = TextOverflow.Ellipsis;
        _body.RectTransform.Fill(36, 20, 36, 166);
        _banner = card.SceneObject;
        _banner.SetActive(false);

        _busy = BusyIndicatorView.Build(SceneObject, BusyIndicatorName);
    }
}
