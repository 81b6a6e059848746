/*
 * Exercises the profile pages against a scripted backend: when the submit buttons are enabled,
 * what the account update sends, where a new password ends up, and how the picture is fetched and
 * replaced. Most tests start from SignedIn, which has already answered the sign-in request. Those
 * that send something then look at the pending request, and checks placed before its answer show
 * what happens without waiting for the backend.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using LumoraAPIs;

namespace Lumora.App.Tests.Accounts;

public sealed class ProfileTests
{
    /// <summary>Signed in as "ada" (user name "ada", full name "Ada Lovelace") with the password "pw".</summary>
    private static AccountsScene SignedIn()
    {
        // Credentials are stored before the first frame, so the scene sends the sign-in by itself
        // and the answer below completes it.
        var scene = new AccountsScene(s =>
        {
            s.Host.Preferences.SetString(LogInSignupManager.LastEmailKey, "ada@example.com");
            s.Host.Credentials.Set(LogInSignupManager.LastPasswordName, "pw");
        });
        var user = AccountsScene.User();
        user.username = "ada";
        // The picture address makes the sign-in start a download, which stays pending until a test
        // answers it.
        user.profilePicture = "http://backend.test/content/ada.jpg";
        scene.Answer(ApiPath.USER_SIGN_IN, user);
        return scene;
    }

    private static void OpenChangeDetails(AccountsScene scene)
    {
        scene.Get<PageView>(MainSceneObjects.MainPageView).ChangePage(MainViewBuilder.ProfilePage);
        scene.Host.StepSeconds(1);
        scene.Tap(MainSceneObjects.ChangeDetailsButton);
    }

    /// <summary>
    /// A name differing from the user name "ada" is enough by itself, but filled password fields
    /// must also be right: the new one repeated exactly and the current one equal to "pw", case
    /// included. So "Ada L." with new/new and no current password is disabled, and "pw" alone
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData("ada", "", "", "", false)]
    [InlineData("Ada L.", "", "", "", true)]
    [InlineData("Ada L.", "", "new", "new", false)]
    [InlineData("ada", "wrong", "new", "new", false)]
    [InlineData("ada", "pw", "new", "new", true)]
    [InlineData("ada", "pw", "new", "New", false)]
    [InlineData("ada", "pw", "", "", false)]
    [InlineData("Ada L.", "pw", "new", "new", true)]
    [InlineData("ada", "PW", "new", "new", false)]
    public void The_change_details_submit_is_enabled_by_the_rules(string name, string current, string password, string again, bool enabled)
    {
        using var scene = SignedIn();
        OpenChangeDetails(scene);
        var profile = scene.Profile;
        (profile.fullNameField.Text, profile.currentPasswordField.Text, profile.newPasswordField.Text, profile.newPasswordAgainField.Text) = (name, current, password, again);
        // The fields are set in code, so a frame must run before the button reflects them.
        scene.Host.Step();

        Assert.Equal(enabled, profile.changePasswordSubmitButton.Interactable);
    }

    [Theory]
    [InlineData("", "", false)]
    [InlineData("new", "new", true)]
    [InlineData("new", "newer", false)]
    public void The_new_password_submit_needs_two_equal_non_empty_fields(string password, string again, bool enabled)
    {
        using var scene = SignedIn();
        scene.Manager.GoToNewPasswordScreen();
        (scene.Profile.setNewPasswordField.Text, scene.Profile.SetNewPasswordAgainField.Text) = (password, again);
        scene.Host.Step();

        Assert.Equal(enabled, scene.Profile.setNewChangePasswordSubmitButton.Interactable);
    }

    [Fact]
    public void A_name_change_keeps_the_password_and_every_name_label_shows_the_new_name()
    {
        using var scene = SignedIn();
        OpenChangeDetails(scene);
        scene.Type(MainSceneObjects.FullNameField, "Countess Lovelace");
        scene.Tap(MainSceneObjects.ChangeDetailsSubmitButton);

        // The password goes along though none was typed: it is the one signed in with.
        Assert.Equal([("userID", AccountsScene.User()._id), ("fullName", "Countess Lovelace"), ("password", "pw")],
            scene.Pending(ApiPath.UPDATE_USER_ACCOUNT).Form!.Fields.Select(f => (f.Name, f.Value)));
        // Checked while the request is still unanswered, so the message does not depend on the
        // reply.
        Assert.Equal(("Details Updated", "Your details have been updated sucessfully !"), (scene.Window.m_Heading.Content, scene.Window.m_description.Content));
        var renamed = AccountsScene.User(fullName: "Countess Lovelace");
        scene.Answer(ApiPath.UPDATE_USER_ACCOUNT, renamed);

        Assert.Equal("Countess Lovelace", scene.Get<Text>(MainSceneObjects.ProfileName).Content);
        Assert.Equal("Countess Lovelace", scene.Profile.fullNameField.Text);
        Assert.Equal("pw", scene.Host.Credentials.Get(LogInSignupManager.LastPasswordName));
        Assert.True(scene.Shown(MainSceneObjects.ChangeDetailsPage));
    }

    [Fact]
    public void After_a_password_change_the_stored_and_current_password_are_the_new_one()
    {
        using var scene = SignedIn();
        OpenChangeDetails(scene);
        scene.Type(MainSceneObjects.CurrentPasswordField, "pw");
        scene.Type(MainSceneObjects.NewPasswordField, "Brand-New-7");
        scene.Type(MainSceneObjects.NewPasswordAgainField, "Brand-New-7");
        scene.Tap(MainSceneObjects.ChangeDetailsSubmitButton);
        // Field 2 is the password, after userID and fullName.
        Assert.Equal("Brand-New-7", scene.Pending(ApiPath.UPDATE_USER_ACCOUNT).Form!.Fields[2].Value);
        // User() sets no password, so the three values checked next have to come from what was
        // typed.
        scene.Answer(ApiPath.UPDATE_USER_ACCOUNT, AccountsScene.User());

        Assert.Equal("Brand-New-7", scene.Host.Credentials.Get(LogInSignupManager.LastPasswordName));
        Assert.Equal("Brand-New-7", scene.Profile.currentPassword);
        Assert.Equal("Brand-New-7", scene.Manager.login_password.Text);
    }

    [Fact]
    public void A_failed_password_change_keeps_the_old_password_and_shows_the_error()
    {
        using var scene = SignedIn();
        // The handler is called directly, since with the current password left empty the button
        // would stay disabled.
        scene.Profile.newPasswordField.Text = "Brand-New-7";
        scene.Profile._ChangePasswordSubmitButton();
        scene.Answer(ApiPath.UPDATE_USER_ACCOUNT, "{\"error\":\"Please sign in first\"}", 401);
        Assert.Equal(("Error!", "Please sign in first"), (scene.Window.m_Heading.Content, scene.Window.m_description.Content));

        // A second, successful sign-in would store the rejected password if the page had kept it
        // for later, so the store is read only after it.
        scene.Manager.login_email.Text = "ada@example.com";
        scene.Manager._UserLogin();
        scene.Answer(ApiPath.USER_SIGN_IN, AccountsScene.User());
        Assert.Equal("pw", scene.Host.Credentials.Get(LogInSignupManager.LastPasswordName));
    }

    [Fact]
    public void The_new_password_page_sends_the_new_password_and_closes()
    {
        using var scene = SignedIn();
        scene.Manager.GoToNewPasswordScreen();
        // The window opened with the page has to be closed first, or it would take the taps meant
        // for the fields.
        scene.Tap(scene.Window.m_windowButton.SceneObject);
        scene.Type(MainSceneObjects.SetNewPasswordField, "After-Reset-1");
        scene.Type(MainSceneObjects.SetNewPasswordAgainField, "After-Reset-1");
        scene.Tap(MainSceneObjects.SetNewPasswordSubmitButton);

        Assert.Equal("After-Reset-1", scene.Pending(ApiPath.UPDATE_USER_ACCOUNT).Form!.Fields[2].Value);
        Assert.Equal("Password Updated", scene.Window.m_Heading.Content);
        Assert.Equal("Your password have been updated sucessfully !", scene.Window.m_description.Content);
        // The page is already closed although the request has no answer yet.
        Assert.False(scene.Shown(MainSceneObjects.NewPasswordPage));
    }

    [Fact]
    public void The_picture_is_downloaded_at_sign_in_and_shown_whole_and_opaque()
    {
        using var scene = SignedIn();
        var picture = File.ReadAllBytes(TestPictures.Png(scene.Host.DataFolder, "ada.png", 40, 40));
        // Answered with raw bytes on the request itself, so the frames that the scene's Answer
        // would run are stepped by hand.
        scene.Pending("/content/ada.jpg").Answer(picture);
        scene.Host.Step(2);
        var image = scene.Get<Image>(MainSceneObjects.ProfilePictureImage);

        Assert.Equal(Color.White, image.Color);
        Assert.Same(scene.Profile.ThumbnailTexture, image.Sprite!.Texture);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), image.Sprite.Pivot);
    }

    [Fact]
    public void A_picked_picture_is_uploaded_as_jpeg_and_the_new_picture_loaded()
    {
        using var scene = SignedIn();
        // Ends the download begun at sign-in, so the profile has no picture when the new one is
        // picked.
        scene.Pending("/content/ada.jpg").Answer("missing", 404);
        scene.Host.Step(2);
        scene.Tap(MainSceneObjects.ProfileTab);
        scene.Host.StepSeconds(1);
        scene.Tap(MainSceneObjects.ChangePictureButton);
        scene.Host.Gallery.Choose(TestPictures.Png(scene.Host.DataFolder, "me.png", 300, 200));
        scene.Host.Step();

        var upload = scene.Pending(ApiPath.UPLOAD_PROFILE_PICTURE);
        Assert.Equal(("userID", AccountsScene.User()._id), (upload.Form!.Fields[0].Name, upload.Form.Fields[0].Value));
        // FF D8 opens a JPEG file. The chosen file is a PNG, so these bytes show it was converted
        // before the upload.
        Assert.Equal([0xFF, 0xD8], upload.Form.Fields[1].Data![..2]);
        var user = AccountsScene.User();
        user.profilePicture = "http://backend.test/content/ada-2.jpg";
        scene.Answer(ApiPath.UPLOAD_PROFILE_PICTURE, user);

        Assert.Equal(user.profilePicture, scene.Manager.currenUserData.profilePicture);
        // The upload's reply names the new address, and exactly one fetch of it must follow.
        Assert.Single(scene.Http.Pending, r => r.Url == user.profilePicture);
    }

    [Fact]
    public void Cancelling_the_picture_pick_sends_nothing()
    {
        using var scene = SignedIn();
        // Signing in has already made requests, so the final count is compared with this one
        // rather than with zero.
        var before = scene.Http.Requests.Count;
        scene.Profile._ChangeProfilePicture();
        scene.Host.Gallery.Cancel();
        scene.Host.Step();

        Assert.Equal(before, scene.Http.Requests.Count);
    }

    [Fact]
    public void An_account_without_a_picture_or_logo_fetches_none_and_logs_no_error()
    {
        // Only the e-mail is stored, with no password, and the start still sends a sign-in.
        using var scene = new AccountsScene(s => s.Host.Preferences.SetString(LogInSignupManager.LastEmailKey, "ada@example.com"));
        scene.Answer(ApiPath.USER_SIGN_IN, AccountsScene.User());
        scene.Host.Step(3);

        // The sign-in and the all-avatars fetch that follows it; no picture and no logo.
        Assert.Equal([ApiPath.USER_SIGN_IN, ApiPath.LIST_ALL_AVATARS + "?"], scene.Http.Requests.Select(r => r.Url[AccountsScene.BaseUrl.Length..]));
        Assert.Empty(scene.Host.LogCapture.Texts(Lumora.Platform.Logging.LogKind.Error));
    }
}
