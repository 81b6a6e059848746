/*
 * Handles taps on the side bar's controls for the selected avatar and the server's answers to
 * them. The favourite and follow handlers first turn away an anonymous visitor, then a missing
 * selection, and only then send a request through the API wrapper. Answers come back through the
 * subscriptions, which replace the current user's record and, for following, set the toggle from
 * the channels followed. The selected avatar and the user are not stored here but read afresh from
 * the populator and the user record at each use.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Analytics;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>
/// The actions on the selected avatar: favourite, follow and unfollow its channel, share, replay and close. An
/// anonymous visitor may watch and share; favouriting and following ask them to log in, closing signs them out.
/// </summary>
public partial class SideBar
{
    /// <summary>
    /// Compared with the whole error text in OnChannelFollowFailed, so any change to the wording
    /// here stops the "Already Following" window from appearing.
    /// </summary>
    public const string AlreadyFollowingError = "This channel is already in following list";

    private static readonly WorldSlot<SideBar> _instanceSlot = new();

    /// <summary>The stepping world's side bar; set when the component is created.</summary>
    public static ref SideBar? instance => ref _instanceSlot.Value;

    public Toggle favToggle = null!;
    public Toggle followToggle = null!;
    /// <summary>What closing the side bar does for a signed-in user.</summary>
    public UIEvent closeButtonEvents = new();
    /// <summary>The sign-in (page 0) and sign-up (page 1) pages.</summary>
    public PageView logInSignUpPageView = null!;

    /// <summary>
    /// With no populator in the world this yields an empty record, so callers can read its members
    /// without a null check and IsSelected comes out false.
    /// </summary>
    private static AvatarDetails Selected => AvatarPopulator.instance?.selectedAvatarDetails ?? new AvatarDetails();

    private static bool IsSelected => Selected._id.Length > 0;

    private ApiWrapers Api => ApiWrapers.Of(World);

    /// <summary>
    /// The toggle's new state travels with the request, so one call serves both switching on and
    /// switching off. The anonymous check comes first: a visitor with nothing selected is asked to
    /// log in, not to select.
    /// </summary>
    public void _AddToFavourits(bool state)
    {
        if (CurrentUser.IsAnonymous(World))
        {
            Refuse(favToggle, "Please Login", "Please Login to add this avatar to your favorites");
        }
        else if (IsSelected)
        {
            Api.Send_AddAvatarToFavourites(Selected._id, CurrentUser.Record._id, state);
        }
        else
        {
            Refuse(favToggle, "No Avatar Selected", "Please select an avatar to add it to your favorites");
        }
    }

    public void OnAvatarAddToFavouritesResponse(UserDetails data) => CurrentUser.Replace(data);

    public void OnAvatarAddToFavouritesFailed(string error)
    {
    }

    public void _FollowButton(bool state)
    {
        if (CurrentUser.IsAnonymous(World))
        {
            Refuse(followToggle, "Please Login", "Please Login to follow this channel");
        }
        else if (IsSelected)
        {
            Api.Send_FollowChannel(CurrentUser.Record._id, Selected.channelID, state);
            // Switching off sends the request without a window; only switching on offers the way
            // back.
            if (state)
            {
                OfferUnfollow("Following", "Lumora will notify you when this publisher releases Avatars. Unfollow if you do not wish to receive notifications.");
            }
        }
        else
        {
            Refuse(followToggle, "No Avatar Selected", "Please select an avatar to follow its channel");
        }
    }

    public void OnChannelFollowResponse(UserDetails data)
    {
        CurrentUser.Replace(data);
        // The toggle follows the list in the answer, not the last tap. This also turns it off
        // after an unfollow chosen in the window, since UnFollowChannel does not touch the toggle.
        followToggle.SetIsOnWithoutNotify(data.followed_Channels.Contains(Selected.channelID));
    }

    /// <summary>Puts the toggle back to the record's state; only an already followed channel is explained.</summary>
    public void OnChannelFollowFailed(string error)
    {
        followToggle.SetIsOnWithoutNotify(CurrentUser.Record.followed_Channels.Contains(Selected.channelID));
        if (error == AlreadyFollowingError)
        {
            OfferUnfollow("Already Following", "You are already following this channel");
        }
    }

    /// <summary>
    /// Runs from the second button of the window set up in OfferUnfollow, and hides that window
    /// itself.
    /// </summary>
    public void UnFollowChannel()
    {
        TwoOptionWindow.instance?.SetIsVisible(false);
        AccountMessages.Show("Channel unfollowed", "you are not following this channel anymore");
        Api.Send_FollowChannel(CurrentUser.Record._id, Selected.channelID, false);
    }

    public void _ShareAvatar()
    {
        if (!IsSelected)
        {
            AccountMessages.Show("No Avatar Selected", "Please select an avatar to add it to share it");
            return;
        }
        AvatarSharing.Share(World, Selected);
    }

    public void _ReplayButtonPressed()
    {
        var avatar = Selected;
        var user = CurrentUser.Record;
        World.Services.Get<IAnalytics>().LogEvent("AvatarReplayed", AnalyticsValues.Avatar(avatar));
        // The search includes inactive objects, so a disabled processor still counts; with none in
        // the scene the view is reported as not coming through a link.
        var throughLink = World.FindComponent<IDeepLinkProcessor>(includeInactive: true)?.isAnonymousLogin ?? false;
        AnalyticsManager.instance?.AvatarViewedEvent(avatar._id, avatar.avatarTitle, user._id, user.fullName,
            AnalyticsValues.Now(World), throughLink);
    }

    public void _SideBarCrossButton()
    {
        if (!CurrentUser.IsAnonymous(World))
        {
            closeButtonEvents.Invoke();
            return;
        }
        // Signing out does not depend on the window: without one, the visitor is still signed out
        // but gets no prompt.
        LogInSignupManager.instance?._LogOut();
        if (TwoOptionWindow.instance is { } window)
        {
            window.SetWindow("Please sign in", "Please sign in to view more content", OpenLoginPage, OpenSignUpPage, "Sign in", "Create an account");
            window.SetIsVisible(true);
        }
    }

    public void OpenLoginPage() => OpenAccountPage(0);

    public void OpenSignUpPage() => OpenAccountPage(1);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    /// <summary>
    /// An answer that arrives while the side bar is disabled reaches none of these handlers, so
    /// they neither replace the user record nor correct the follow toggle.
    /// </summary>
    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.To(() => ref Api.onAvatarAddToFavouritesResponse, OnAvatarAddToFavouritesResponse),
        Subscription.To(() => ref Api.onAvatarAddToFavouritesFailed, OnAvatarAddToFavouritesFailed),
        Subscription.To(() => ref Api.onChannelFollowResponse, OnChannelFollowResponse),
        Subscription.To(() => ref Api.onChannelFollowFailed, OnChannelFollowFailed),
    ];

    /// <summary>
    /// The tap has already flipped the toggle, so a refusal has to put it back to off, without
    /// notifying so that the correction does not count as another tap.
    /// </summary>
    private static void Refuse(Toggle toggle, string heading, string message)
    {
        AccountMessages.Show(heading, message);
        toggle.SetIsOnWithoutNotify(false);
    }

    private void OfferUnfollow(string heading, string message)
    {
        if (TwoOptionWindow.instance is not { } window)
        {
            return;
        }
        window.SetWindow(heading, message, () => window.SetIsVisible(false), UnFollowChannel, "Okay", "Unfollow");
        window.SetIsVisible(true);
    }

    /// <summary>
    /// Page 0 is sign-in and 1 is sign-up. Serves as the callback of both buttons in the sign-in
    /// prompt, hence it hides that window at the end.
    /// </summary>
    private void OpenAccountPage(int page)
    {
        logInSignUpPageView.SceneObject.SetActive(true);
        logInSignUpPageView.ChangePage(page);
        World.FindComponent<AvatarPlacementController>(includeInactive: true)?.ExitARView();
        TwoOptionWindow.instance?.SetIsVisible(false);
    }
}
