using Lumora.Platform.Analytics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>
/// The AR page's call-to-action button for the selected avatar: filled when an avatar is opened, hidden at start,
/// shown during playback; one press opens the avatar's address and hides it.
/// </summary>
public sealed class CallToActionManager : Component
{
    private static readonly WorldSlot<CallToActionManager> _instanceSlot = new();

    /// <summary>The stepping world's call to action; set when the component is created.</summary>
    public static ref CallToActionManager? instance => ref _instanceSlot.Value;

    public AvatarDetails avatarDetails = new();
    public SceneObject callToActionButton = null!;
    public Text ctaText = null!;

    public void _OnClickCallToAction()
    {
        WebLink.Open(World, avatarDetails.callToActionUrl);
        callToActionButton.SetActive(false);
        var user = CurrentUser.Record;
        World.Services.Get<IAnalytics>().LogEvent("CallToActionClicked",
            [
                .. AnalyticsValues.Avatar(avatarDetails),
                AnalyticsParameter.Of("userId", user._id),
                AnalyticsParameter.Of("userName", user.fullName),
            ]);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        callToActionButton.SetActive(false);
    }
}
