/*
 * Sends account requests through the shared API object and handles their answers in the methods
 * WhileEnabled subscribes. The sign-in, sign-up and forgot-password senders call BeginRequest, and
 * their success or failure handler calls EndRequest, which keeps the loading screen in step. A
 * successful sign-in replaces currenUserData first; the profile, the stored credentials and the
 * role entries then follow from it. The sign-in fields double as state: what login_email and
 * login_password hold when the answer arrives is what gets stored. OnStart fills those fields from
 * storage and can start the same _UserLogin path.
 */
using Lumora.Platform.Analytics;
using Lumora.Platform.Credentials;
using Lumora.Platform.Engine;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>
/// Owns the signed-in user: the sign-in, sign-up, forgot-password and log-out screens, the automatic sign-in from
/// the stored credentials at start, and the current user record <see cref="currenUserData"/> the rest of the app
/// reads. The publisher upgrade lives in the other part of this class.
/// </summary>
public sealed partial class LogInSignupManager : Component
{
    /// <summary>
    /// The e-mail goes to the preferences under this key and the password to the credential store
    /// under the next name; changing either string means credentials saved earlier are no longer
    /// found.
    /// </summary>
    public const string LastEmailKey = "lastEmailId";
    public const string LastPasswordName = "lastPassword";
    public const string PublisherRole = "Publisher";

    private static readonly WorldSlot<LogInSignupManager> _instanceSlot = new();

    /// <summary>The stepping world's sign-in manager.</summary>
    public static ref LogInSignupManager? instance => ref _instanceSlot.Value;

    public SceneObject ProfileScanMyAvatarsPage = null!;
    /// <summary>The sign-in / sign-up screen; its page view's page 0 is the sign-in page.</summary>
    public SceneObject LogInSignupPage = null!;
    public SceneObject ForgotPasswordPage = null!;
    public SceneObject FogotPasswordCheckMailPage = null!;
    public SceneObject NewPasswordPage = null!;
    /// <summary>The user's own avatars; shown to publishers only.</summary>
    public SceneObject meSection_MyAvatarts = null!;
    public SceneObject becomePublisherOption = null!;
    public SceneObject publisherSettingsOption = null!;
    public InputField login_email = null!;
    public InputField login_password = null!;
    public InputField signup_email = null!;
    public InputField signup_password = null!;
    public InputField signup_confirmPassword = null!;
    public InputField signup_fullName = null!;
    public InputField forgotPasswordEmailInp = null!;
    /// <summary>Fill the sign-in form from the stored credentials at start.</summary>
    public bool autoFill = true;
    /// <summary>Sign in at start when the form was filled with an e-mail.</summary>
    public bool autoLogin = true;
    /// <summary>
    /// Replaced as a whole by a sign-in or sign-up answer, and also by ProfileInfoUpdater and
    /// PublisherProfileInfoUpdator after a picture upload or publisher save. Read it through the
    /// manager each time, since a kept reference goes stale.
    /// </summary>
    public UserDetails currenUserData = new();

    private PageView? _logInSignUpPageView;

    private IAnalytics Analytics => World.Services.Get<IAnalytics>();

    private IPreferences Preferences => World.Services.Get<IPreferences>();

    private ICredentialStore Credentials => World.Services.Get<ICredentialStore>();

    private AppSettings Settings => World.Services.Get<AppSettings>();

    private ApiWrapers Api => ApiWrapers.Of(World);

    /// <summary>Whether the current user record is the shared anonymous account.</summary>
    public bool IsAnonymous => currenUserData.email == Settings.AnonymousEmail;

    public void _UserLogin()
    {
        // A malformed address stops here, before BeginRequest, so no request is left open on the
        // loading screen without an answer to close it.
        if (!CommonMethods.IsEmail(login_email.Text))
        {
            AccountMessages.Show("Invalid email", "This email address is not valid");
            return;
        }
        BeginRequest();
        Api.Send_UserSignIn(login_email.Text, login_password.Text);
        Analytics.LogEvent("ClickUserLogIn", AnalyticsValues.Email(login_email.Text));
    }

    /// <summary>Signs in with the given credentials, untested and without an event (the anonymous sign-in uses it).</summary>
    public void _DebugLogin(string emailId, string password)
    {
        BeginRequest();
        Api.Send_UserSignIn(emailId, password);
    }

    public void _UserSignup()
    {
        if (!CommonMethods.IsEmail(signup_email.Text))
        {
            AccountMessages.Show("Invalid email", "This email address is not valid");
            return;
        }
        if (signup_password.Text != signup_confirmPassword.Text)
        {
            AccountMessages.Show("Passwords don't match", "Your passwords do not macth");
            return;
        }
        SendUserSignUp();
        Analytics.LogEvent("ClickUserSignUp", AnalyticsValues.Email(signup_email.Text));
    }

    public void SendUserSignUp()
    {
        TwoOptionWindow.instance?.SetIsVisible(false);
        BeginRequest();
        Api.Send_UserSignUp(signup_email.Text, signup_password.Text, signup_fullName.Text, Settings.InviterId);
    }

    /// <summary>After sign-up: to the sign-in page, taking the new account's credentials when none are stored, and sign in.</summary>
    public void SignupSucessful()
    {
        TwoOptionWindow.instance?.SetIsVisible(false);
        _logInSignUpPageView?.ChangePage(0);
        // The new account's values are copied only when no e-mail is stored yet; otherwise the
        // sign-in fields keep what they hold, and that is what _UserLogin sends.
        if (Preferences.GetString(LastEmailKey).Length == 0)
        {
            login_email.Text = signup_email.Text;
            login_password.Text = signup_password.Text;
        }
        _UserLogin();
    }

    public void _LogOut()
    {
        // Logged before the fields are overwritten, because the event takes its e-mail from
        // login_email.
        Analytics.LogEvent("UserLogOut", AnalyticsValues.Email(login_email.Text));
        login_email.Text = "";
        login_password.Text = "";
        StoreCredentials("", "");
        LogInSignupPage.SetActive(true);
        // No BeginRequest here: WhileEnabled subscribes no log-out answer, so nothing would call
        // the matching EndRequest.
        Api.Send_UserLogOut();
    }

    public void _ForgotPasswordTxt() => ForgotPasswordPage.SetActive(true);

    public void _ForgotPasswordSubmit()
    {
        // An empty field sends nothing and opens no request; the event below is logged in both
        // cases.
        if (forgotPasswordEmailInp.Text.Length > 0)
        {
            BeginRequest();
            Api.Send_ForgotPassword(forgotPasswordEmailInp.Text);
        }
        Analytics.LogEvent("ForgotPasswordSubmit", AnalyticsValues.Email(forgotPasswordEmailInp.Text));
    }

    public void GoToNewPasswordScreen()
    {
        AccountMessages.Show("Password Reset", "Set a new password for your Lumora account");
        NewPasswordPage.SetActive(true);
    }

    /// <summary>
    /// Handles the answer to a sign-in and also to a profile update, which is why a changed
    /// password may be waiting in ProfileInfoUpdater. For the anonymous account the storing and
    /// loading steps are skipped, so credentials saved earlier survive.
    /// </summary>
    public void onRecievedUserSignInResponse(UserDetails data)
    {
        EndRequest();
        LogInSignupPage.SetActive(false);
        // Must come before the IsAnonymous test and the picture loads below, since these read this
        // field.
        currenUserData = data;
        if (!IsAnonymous)
        {
            var profile = ProfileInfoUpdater.instance;
            // A password change that succeeded makes the new password the one to sign in with next time.
            if (profile?.TakeSentPassword() is { } changedPassword)
            {
                // Set before currentPassword and StoreCredentials read the field; otherwise the
                // old password would be kept and the next automatic sign-in would send it.
                login_password.Text = changedPassword;
            }
            profile?.LoadProfilePic();
            PublisherProfileInfoUpdator.instance?.LoadLogoPic();
            World.FindComponent<IAvatarCatalogue>()?._GetAllAvatars(true);
            if (profile is not null)
            {
                profile.UpdateUserProfileInfo(data);
                profile.currentPassword = login_password.Text;
            }
            PublisherProfileInfoUpdator.instance?.Fill(data);
            StoreCredentials(login_email.Text, login_password.Text);
            ShowRoleOptions(withOwnAvatars: true);
            // By now the profile updater, if there is one, holds the user id and password that the
            // new-password page needs for its update.
            if (data.goToResetPswd)
            {
                GoToNewPasswordScreen();
            }
        }
        Analytics.LogEvent("UserSignInSucess", AnalyticsValues.Email(login_email.Text));
    }

    public void onUserSignInFailed(string error)
    {
        EndRequest();
        // Drops the password of a refused update, so a later successful sign-in does not take it
        // for the current one and store it.
        ProfileInfoUpdater.instance?.TakeSentPassword();
        AccountMessages.ShowError(error);
        Analytics.LogEvent("UserSignInFailed", AnalyticsValues.Email(login_email.Text));
    }

    /// <summary>
    /// Takes over the new record but stores no credentials and loads no pictures; the sign-in
    /// started by SignupSucessful does that when its answer arrives.
    /// </summary>
    public void onRecievedUserSignUpResponse(UserDetails data)
    {
        EndRequest();
        currenUserData = data;
        SignupBecomePublisherPrompt();
        ShowRoleOptions(withOwnAvatars: false);
        Analytics.LogEvent("UserSignUpSucess", AnalyticsValues.Email(signup_email.Text));
    }

    public void onUserSignUpFailed(string error)
    {
        EndRequest();
        AccountMessages.ShowError(error);
        Analytics.LogEvent("UserSignUpFailed", AnalyticsValues.Email(signup_email.Text));
    }

    public void onRecievedForgotPasswordResponse()
    {
        EndRequest();
        FogotPasswordCheckMailPage.SetActive(true);
    }

    public void onForgotPasswordFailed(string error)
    {
        EndRequest();
        AccountMessages.ShowError(error);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        _logInSignUpPageView = LogInSignupPage.GetComponentInChildren<PageView>(includeInactive: true);
        ProfileScanMyAvatarsPage.SetActive(true);
        PublisherSignUpPage.SetActive(false);
    }

    /// <summary>
    /// The sign-in, sign-up and forgot-password handlers listed here make the EndRequest calls for
    /// their senders. Removing one would leave its request open on the loading screen.
    /// </summary>
    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.To(() => ref Api.onRecievedUserSignUpResponse, onRecievedUserSignUpResponse),
        Subscription.To(() => ref Api.onUserSignUpFailed, onUserSignUpFailed),
        Subscription.To(() => ref Api.onRecievedUserSignInResponse, onRecievedUserSignInResponse),
        Subscription.To(() => ref Api.onUserSignInFailed, onUserSignInFailed),
        Subscription.To(() => ref Api.onUpgradeRoleToPublisherResponse, onUpgradeRoleToPublisherResponse),
        Subscription.To(() => ref Api.onUpgradeRoleToPublisherFailed, onUpgradeRoleToPublisherFailed),
        Subscription.To(() => ref Api.onRecievedForgotPasswordResponse, onRecievedForgotPasswordResponse),
        Subscription.To(() => ref Api.onForgotPasswordFailed, onForgotPasswordFailed),
    ];

    protected override void OnStart()
    {
        base.OnStart();
        if (!autoFill)
        {
            return;
        }
        login_email.Text = Preferences.GetString(LastEmailKey);
        login_password.Text = Credentials.Get(LastPasswordName);
        // Goes through _UserLogin, so a stored value that is not a valid e-mail is refused with
        // the same message, and the click event is logged without a click.
        if (autoLogin && login_email.Text.Length > 0)
        {
            _UserLogin();
        }
    }

    private void StoreCredentials(string email, string password)
    {
        Preferences.SetString(LastEmailKey, email);
        Credentials.Set(LastPasswordName, password);
    }

    /// <summary>Exactly one of the publisher entries, by role; with <paramref name="withOwnAvatars"/> also the own-avatars section.</summary>
    private void ShowRoleOptions(bool withOwnAvatars)
    {
        // Exact match on the role: "Publisher" shows the settings entry and hides the upgrade
        // entry, while any other value, even "publisher", does the reverse. After a sign-up the
        // own-avatars section is left as it was.
        var publisher = currenUserData.role == PublisherRole;
        if (withOwnAvatars)
        {
            meSection_MyAvatarts.SetActive(publisher);
        }
        publisherSettingsOption.SetActive(publisher);
        becomePublisherOption.SetActive(!publisher);
    }

    private static void BeginRequest() => LoadingScreen._instance?.BeginRequest();

    private static void EndRequest() => LoadingScreen._instance?.EndRequest();
}
