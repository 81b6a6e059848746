/*
 * Covers signing in, signing out and asking for a password reset, including what happens at start
 * when credentials are stored. Stored values have to be in place before the scene starts, so tests
 * pass a callback to the AccountsScene constructor, often through Store. The start fills the form
 * from them and, unless autoLogin is off, sends USER_SIGN_IN; the test then answers that request
 * and checks pages, profile texts, analytics and stored values. The email lives in the preferences
 * and the password in the credential store, so tests on storing and logging out look at both.
 */
using Lumora.Platform.Analytics;
using LumoraAPIs;

namespace Lumora.App.Tests.Accounts;

public sealed class SignInTests
{
    /// <summary>
    /// Writes the email and password to their two separate stores. Call it from the AccountsScene
    /// callback; the values are read at start, so later calls would miss the auto-fill.
    /// </summary>
    private static void Store(AccountsScene scene, string email, string password)
    {
        scene.Host.Preferences.SetString(LogInSignupManager.LastEmailKey, email);
        scene.Host.Credentials.Set(LogInSignupManager.LastPasswordName, password);
    }

    [Fact]
    public void Auto_fill_without_auto_login_fills_the_form_and_sends_nothing()
    {
        using var scene = new AccountsScene(s =>
        {
            Store(s, "ada@example.com", "Sunny-Day-42");
            // Has to be switched off inside the callback as well, since the sign-in would
            // otherwise be sent during the start.
            s.Manager.autoLogin = false;
        });

        Assert.Equal("ada@example.com", scene.Manager.login_email.Text);
        Assert.Equal("Sunny-Day-42", scene.Manager.login_password.Text);
        Assert.Empty(scene.Http.Requests);
        Assert.True(scene.Shown(MainSceneObjects.LogInSignupPage));
    }

    /// <summary>
    /// autoLogin keeps its default here, which the next test shows to be on. It is the lack of
    /// stored credentials that holds the request back.
    /// </summary>
    [Fact]
    public void With_nothing_stored_auto_login_sends_nothing()
    {
        using var scene = new AccountsScene();

        Assert.Equal("", scene.Manager.login_email.Text);
        Assert.Empty(scene.Http.Requests);
    }

    [Fact]
    public void Stored_credentials_sign_in_at_start_and_fill_the_profile_page()
    {
        using var scene = new AccountsScene(s => Store(s, "ada@example.com", "Sunny-Day-42"));
        var request = scene.Pending(ApiPath.USER_SIGN_IN);
        Assert.Equal([("username", "ada@example.com"), ("password", "Sunny-Day-42")], request.Form!.Fields.Select(f => (f.Name, f.Value)));
        // The overlay is up while the request is unanswered and must be gone after the answer.
        Assert.True(scene.Shown(MainSceneObjects.LoadingOverlay));

        var user = AccountsScene.User();
        // The follow count on the profile page is the length of this list, so two ids give "2".
        user.followed_Channels = ["c1", "c2"];
        scene.Answer(ApiPath.USER_SIGN_IN, user);

        Assert.False(scene.Shown(MainSceneObjects.LogInSignupPage));
        Assert.False(scene.Shown(MainSceneObjects.LoadingOverlay));
        Assert.Equal("Ada Lovelace", scene.Get<Lumora.Platform.UI.Text>(MainSceneObjects.ProfileName).Content);
        Assert.Equal("ada@example.com", scene.Get<Lumora.Platform.UI.Text>(MainSceneObjects.ProfileEmail).Content);
        Assert.Equal("<color=#FF8672>FOLLOWING</color>  2", scene.Get<Lumora.Platform.UI.Text>(MainSceneObjects.FollowCount).Content);
        Assert.Equal("Sunny-Day-42", scene.Profile.currentPassword);
        // Names are compared in order. A sign-in at start logs ClickUserLogIn just as a tapped one
        // does, and AppStart is filtered out because it belongs to the launch.
        Assert.Equal(["ClickUserLogIn", "UserSignInSucess"], scene.Host.Analytics.Names.Where(n => n != "AppStart"));
        Assert.Equal([AnalyticsParameter.Of("email", "ada@example.com")], scene.Host.Analytics.Last("UserSignInSucess").Parameters);
    }

    [Fact]
    public void A_real_sign_in_has_the_catalogue_fetch_all_avatars_and_an_anonymous_one_does_not()
    {
        using var scene = new AccountsScene();
        // Matches on part of the URL because the path is only a piece of the full request address.
        int Fetches() => scene.Http.Requests.Count(r => r.Url.Contains(ApiPath.LIST_ALL_AVATARS, StringComparison.Ordinal));
        // The anonymous sign-in comes first in the same scene. The count is still 0 after it, so
        // the single fetch at the end must belong to the real account.
        scene.Manager._DebugLogin(scene.Host.AppSettings.AnonymousEmail, scene.Host.AppSettings.AnonymousPassword);
        scene.Answer(ApiPath.USER_SIGN_IN, AccountsScene.User(scene.Host.AppSettings.AnonymousEmail));
        Assert.Equal(0, Fetches());

        scene.Manager.login_email.Text = "ada@example.com";
        scene.Manager._UserLogin();
        scene.Answer(ApiPath.USER_SIGN_IN, AccountsScene.User());
        Assert.Equal(1, Fetches());
    }

    /// <summary>
    /// The count shows 0 rather than staying blank when the answered user has no followed channels.
    /// PlainText is the same text without its colour tags.
    /// </summary>
    [Fact]
    public void A_user_who_follows_nothing_sees_following_and_zero()
    {
        using var scene = new AccountsScene(s => Store(s, "ada@example.com", "pw"));
        scene.Answer(ApiPath.USER_SIGN_IN, AccountsScene.User());

        Assert.Equal("<color=#FF8672>FOLLOWING</color>  0", scene.Get<Lumora.Platform.UI.Text>(MainSceneObjects.FollowCount).Content);
        Assert.Equal("FOLLOWING  0", scene.Get<Lumora.Platform.UI.Text>(MainSceneObjects.FollowCount).PlainText);
    }

    /// <summary>
    /// A rejected sign-in leaves the email and password in the form, so the user can correct them
    /// instead of typing both again.
    /// </summary>
    [Fact]
    public void Rejected_stored_credentials_show_the_error_and_keep_the_form()
    {
        using var scene = new AccountsScene(s => Store(s, "ada@example.com", "old"));
        scene.Answer(ApiPath.USER_SIGN_IN, "{\"error\":\"Wrong email or password\"}", 401);

        Assert.True(scene.WindowShown);
        Assert.Equal("Error!", scene.Window.m_Heading.Content);
        Assert.Equal("Wrong email or password", scene.Window.m_description.Content);
        Assert.True(scene.Shown(MainSceneObjects.LogInSignupPage));
        Assert.Equal("ada@example.com", scene.Manager.login_email.Text);
        Assert.Equal("old", scene.Manager.login_password.Text);
        Assert.Equal([AnalyticsParameter.Of("email", "ada@example.com")], scene.Host.Analytics.Last("UserSignInFailed").Parameters);
        Assert.False(scene.Shown(MainSceneObjects.LoadingOverlay));
    }

    [Fact]
    public void An_invalid_email_is_refused_before_anything_is_sent()
    {
        using var scene = new AccountsScene();
        scene.Type(MainSceneObjects.LoginEmail, "1@example.com");
        scene.Tap(MainSceneObjects.LoginButton);

        Assert.Empty(scene.Http.Requests);
        Assert.Equal(("Invalid email", "This email address is not valid"), (scene.Window.m_Heading.Content, scene.Window.m_description.Content));
        // The address is checked before the click is logged, so a refused attempt leaves no
        // ClickUserLogIn event.
        Assert.DoesNotContain("ClickUserLogIn", scene.Host.Analytics.Names);
        scene.Tap(scene.Window.m_windowButton.SceneObject);
        Assert.False(scene.WindowShown);
    }

    [Fact]
    public void Log_out_empties_both_stored_credentials_and_ends_the_session()
    {
        using var scene = new AccountsScene(s => Store(s, "ada@example.com", "Sunny-Day-42"));
        scene.Answer(ApiPath.USER_SIGN_IN, AccountsScene.User());
        // Shows that the password is still stored after signing in, so the empty value found later
        // is the work of the log-out.
        Assert.Equal("Sunny-Day-42", scene.Host.Credentials.Get(LogInSignupManager.LastPasswordName));

        scene.Find(MainSceneObjects.LogInSignupPage).SetActive(false);
        scene.Get<Lumora.Platform.UI.PageView>(MainSceneObjects.MainPageView).ChangePage(MainViewBuilder.ProfilePage);
        // Gives the page change time to finish before the log-out button is tapped.
        scene.Host.StepSeconds(1);
        scene.Tap(MainSceneObjects.LogOutButton);

        // The default "unset" tells an empty value from a missing key: logging out writes "" and
        // does not delete the key.
        Assert.Equal("", scene.Host.Preferences.GetString(LogInSignupManager.LastEmailKey, "unset"));
        Assert.Equal("", scene.Host.Credentials.Get(LogInSignupManager.LastPasswordName));
        Assert.Equal("", scene.Manager.login_email.Text);
        Assert.Equal("", scene.Manager.login_password.Text);
        Assert.True(scene.Shown(MainSceneObjects.LogInSignupPage));
        // The event still carries the email although the form and the stored value are empty by
        // now.
        Assert.Equal([AnalyticsParameter.Of("email", "ada@example.com")], scene.Host.Analytics.Last("UserLogOut").Parameters);
        var logout = scene.Pending(ApiPath.LOGOUT);
        Assert.Equal("POST", logout.Method);
        Assert.Empty(logout.Form!.Fields);
    }

    [Fact]
    public void The_next_start_after_log_out_shows_empty_fields()
    {
        // Carries the stored email from the first scene to the second, because each scene has a
        // host of its own. The first scene is disposed before the second one starts.
        var preferences = new Lumora.Platform.Services.PreferenceValues();
        using (var first = new AccountsScene(s => Store(s, "ada@example.com", "pw")))
        {
            first.Answer(ApiPath.USER_SIGN_IN, AccountsScene.User());
            first.Manager._LogOut();
            Assert.Equal("", first.Host.Preferences.GetString(LogInSignupManager.LastEmailKey));
            preferences.SetString(LogInSignupManager.LastEmailKey, first.Host.Preferences.GetString(LogInSignupManager.LastEmailKey));
        }
        using var second = new AccountsScene(s => Store(s, preferences.GetString(LogInSignupManager.LastEmailKey), ""));

        // An empty stored email counts as none, so the second start sends no sign-in even though
        // autoLogin is left on.
        Assert.Empty(second.Http.Requests);
        Assert.Equal("", second.Manager.login_email.Text);
    }

    [Fact]
    public void Anonymous_credentials_are_never_stored_and_its_sign_in_event_has_an_empty_email()
    {
        using var scene = new AccountsScene();
        var settings = scene.Host.AppSettings;
        // _DebugLogin signs in without logging ClickUserLogIn, unlike _UserLogin.
        scene.Manager._DebugLogin(settings.AnonymousEmail, settings.AnonymousPassword);
        Assert.DoesNotContain("ClickUserLogIn", scene.Host.Analytics.Names);
        scene.Answer(ApiPath.USER_SIGN_IN, AccountsScene.User(settings.AnonymousEmail));

        Assert.False(scene.Shown(MainSceneObjects.LogInSignupPage));
        Assert.True(scene.Manager.IsAnonymous);
        // The key must be missing altogether, not just empty as it is after logging out.
        Assert.False(scene.Host.Preferences.HasKey(LogInSignupManager.LastEmailKey));
        Assert.Empty(scene.Host.Credentials.Values);
        Assert.Equal([AnalyticsParameter.Of("email", "")], scene.Host.Analytics.Last("UserSignInSucess").Parameters);
        Assert.Equal("", scene.Get<Lumora.Platform.UI.Text>(MainSceneObjects.ProfileName).Content);
    }

    [Fact]
    public void A_reset_password_account_is_asked_for_a_new_password_right_after_sign_in()
    {
        using var scene = new AccountsScene(s => Store(s, "ada@example.com", "Temp-1234"));
        var user = AccountsScene.User();
        // This flag on the answered user is what opens the new-password page; the sign-in itself
        // succeeds as usual.
        user.goToResetPswd = true;
        scene.Answer(ApiPath.USER_SIGN_IN, user);

        Assert.True(scene.WindowShown);
        Assert.Equal(("Password Reset", "Set a new password for your Lumora account"), (scene.Window.m_Heading.Content, scene.Window.m_description.Content));
        Assert.True(scene.Shown(MainSceneObjects.NewPasswordPage));
    }

    /// <summary>
    /// The role is compared exactly, including case, so "publisher" and "PUBLISHER" count as
    /// ordinary users. The settings entry and the own-avatars section appear together, and the
    /// become-a-publisher entry is shown exactly when they are not.
    /// </summary>
    [Theory]
    [InlineData("Publisher", true)]
    [InlineData("publisher", false)]
    [InlineData("PUBLISHER", false)]
    [InlineData("Viewer", false)]
    [InlineData("", false)]
    public void Only_the_exact_publisher_role_shows_the_publisher_settings_and_own_avatars(string role, bool publisher)
    {
        using var scene = new AccountsScene(s => Store(s, "ada@example.com", "pw"));
        scene.Answer(ApiPath.USER_SIGN_IN, AccountsScene.User(role: role));

        Assert.Equal(publisher, scene.Find(MainSceneObjects.PublisherSettingsOption).ActiveSelf);
        Assert.Equal(publisher, scene.Find(MainSceneObjects.MyAvatarsSection).ActiveSelf);
        Assert.Equal(!publisher, scene.Find(MainSceneObjects.BecomePublisherOption).ActiveSelf);
    }

    /// <summary>
    /// The submit event is logged even for an empty field, with an empty email; only the request is
    /// held back.
    /// </summary>
    [Fact]
    public void Forgot_password_with_an_empty_field_logs_its_event_and_sends_nothing()
    {
        using var scene = new AccountsScene();
        scene.Tap(MainSceneObjects.ForgotPasswordButton);
        Assert.True(scene.Shown(MainSceneObjects.ForgotPasswordPage));
        scene.Tap(MainSceneObjects.ForgotPasswordSubmitButton);

        Assert.Empty(scene.Http.Requests);
        Assert.Equal([AnalyticsParameter.Of("email", "")], scene.Host.Analytics.Last("ForgotPasswordSubmit").Parameters);
    }

    [Fact]
    public void Forgot_password_sends_the_mail_request_and_shows_the_check_mail_page()
    {
        using var scene = new AccountsScene();
        scene.Tap(MainSceneObjects.ForgotPasswordButton);
        scene.Type(MainSceneObjects.ForgotPasswordEmail, "ada@example.com");
        scene.Tap(MainSceneObjects.ForgotPasswordSubmitButton);
        Assert.Equal("ada@example.com", scene.Pending(ApiPath.RESET_PASSWORD).Form!.Fields.Single().Value);
        scene.Answer(ApiPath.RESET_PASSWORD, "{\"message\":\"sent\"}");

        Assert.True(scene.Shown(MainSceneObjects.FogotPasswordCheckMailPage));
        Assert.False(scene.Shown(MainSceneObjects.LoadingOverlay));
    }

    [Fact]
    public void A_failed_reset_request_tells_the_user()
    {
        using var scene = new AccountsScene();
        scene.Manager.forgotPasswordEmailInp.Text = "ada@example.com";
        scene.Manager._ForgotPasswordSubmit();
        // Fails the connection itself instead of answering with an error status, so there is no
        // body to read and the connection's own message is shown.
        scene.Pending(ApiPath.RESET_PASSWORD).FailConnection("Connection refused");
        scene.Host.Step(2);

        Assert.False(scene.Shown(MainSceneObjects.FogotPasswordCheckMailPage));
        Assert.Equal(("Error!", "Connection refused"), (scene.Window.m_Heading.Content, scene.Window.m_description.Content));
    }

    [Fact]
    public void Two_sign_ins_in_flight_keep_the_loading_screen_until_both_are_answered()
    {
        using var scene = new AccountsScene();
        scene.Manager.login_email.Text = "ada@example.com";
        scene.Manager._UserLogin();
        scene.Manager._UserLogin();
        // Requests are listed in the order they were sent. The second is answered first to show
        // that one answer does not close the loading screen while the other is still open.
        var (first, second) = (scene.Http.Requests[0], scene.Http.Requests[1]);

        second.Answer(FieldJson(AccountsScene.User(fullName: "Second")));
        scene.Host.Step(2);
        Assert.True(scene.Shown(MainSceneObjects.LoadingOverlay));
        first.Answer(FieldJson(AccountsScene.User(fullName: "First")));
        scene.Host.Step(2);

        Assert.False(scene.Shown(MainSceneObjects.LoadingOverlay));
        // The answer that arrives last wins, whichever request was sent first: "Second" is set and
        // then replaced by "First".
        Assert.Equal("First", scene.Manager.currenUserData.fullName);
    }

    /// <summary>
    /// Answering a request object directly takes JSON text, so the user is serialised here. The
    /// full namespace is needed because this method has the same name as the serialiser class.
    /// </summary>
    private static string FieldJson(UserDetails user) => Lumora.Platform.Json.FieldJson.Write(user);
}
