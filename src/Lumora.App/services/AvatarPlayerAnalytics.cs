using Lumora.Platform.Analytics;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using LumoraAPIs;

/// <summary>Measures how long the watched avatar's clip played while this object was enabled; logs "AvatarViewTime" when disabled.</summary>
public sealed class AvatarPlayerAnalytics : Component
{
    /// <summary>Seconds of playback in this viewing.</summary>
    public float timer;

    /// <summary>The avatar being watched; taken from the catalogue's selection when enabled.</summary>
    public AvatarDetails observedAvatar = new();

    /// <summary>The player whose playing time counts.</summary>
    public VideoPlayer? videoPlayer;

    protected override void OnEnable()
    {
        base.OnEnable();
        timer = 0;
        observedAvatar = World.FindComponent<IAvatarCatalogue>()?.selectedAvatarDetails ?? new AvatarDetails();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (videoPlayer is { IsPlaying: true })
        {
            timer += World.Clock.DeltaTime;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Services.Get<IAnalytics>().LogEvent("AvatarViewTime",
            [.. AnalyticsValues.Avatar(observedAvatar), AnalyticsParameter.Of("viewTime", (double)timer)]);
    }
}
