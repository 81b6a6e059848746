/*
 * Covers turning an account into a publisher and editing the publisher settings, with HTTP
 * answers, gallery picks and analytics all driven from an AccountsScene. The upgrade tests start
 * from OnPublisherPage, which signs a user up and accepts the prompt; they then submit the page
 * and answer the pending UPGRADE_ROLE_TO_PUBLISHER request. The settings tests need a signed-in
 * publisher instead, so they store an email before the scene starts and answer its sign-in, or set
 * currenUserData directly. The order matters: act, answer the request, and only then read the
 * scene. Each test builds its own scene, so no state passes between tests.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using LumoraAPIs;

namespace Lumora.App.Tests.Accounts;

public sealed class PublisherTests
{
    /// <summary>Signed up and on the publisher sign-up page, opened from the prompt.</summary>
    private static AccountsScene OnPublisherPage()
    {
        // The scene is handed over undisposed; the calling test owns it and ends it with its own
        // using.
        var scene = new AccountsScene();
        // Only the email goes into the sign-up form. The full name reaches the publisher page
        // through the answered user, which is why the answer below carries it.
        scene.Manager.signup_email.Text = "grace@example.com";
        scene.Manager.SendUserSignUp();
        scene.Answer(ApiPath.USER_SIGN_UP, AccountsScene.User("grace@example.com", fullName: "Grace Hopper"));
        // The answered sign-up opens the question window. Its primary button leads to the
        // publisher page, while the secondary one goes on to signing in.
        scene.Tap(scene.Question.m_primaryWindowButton.SceneObject);
        return scene;
    }

    [Fact]
    public void Sign_me_up_opens_the_page_with_the_name_and_email_of_the_account()
    {
        using var scene = OnPublisherPage();

        Assert.False(scene.QuestionShown);
        Assert.True(scene.Shown(MainSceneObjects.PublisherSignUpPage));
        Assert.Equal("Grace Hopper", scene.Manager.publisher_signup_name.Text);
        Assert.Equal("grace@example.com", scene.Manager.publisher_signup_email.Text);
        // Single also fails the test if the event carries more than the one email parameter.
        Assert.Equal("grace@example.com", scene.Host.Analytics.Last("ClickBecomePublisher").Parameters.Single().Text);
    }

    /// <summary>
    /// The handlers take the toggle's new state and change the type only on true. That matters
    /// because switching one toggle on switches the other off, and the one going off must not
    /// overwrite the choice. Here Company(true) gives "Company", Company(false) and
    /// Individual(false) leave it, and Individual(true) gives "Individual".
    /// </summary>
    [Fact]
    public void The_type_stays_company_until_the_individual_toggle_is_turned_on()
    {
        using var scene = new AccountsScene();
        var manager = scene.Manager;
        Assert.Equal("Individual", manager.publisherType);

        manager._CompanyToggle(true);
        manager._CompanyToggle(false);
        Assert.Equal("Company", manager.publisherType);
        manager._IndividualToggle(false);
        Assert.Equal("Company", manager.publisherType);
        manager._IndividualToggle(true);
        Assert.Equal("Individual", manager.publisherType);
    }

    /// <summary>
    /// Taps the toggles on the page instead of calling the handlers, so it also covers their wiring
    /// and the rule that only one of them is on.
    /// </summary>
    [Fact]
    public void The_page_toggles_exclude_each_other_and_set_the_type()
    {
        using var scene = OnPublisherPage();
        scene.Tap(MainSceneObjects.CompanyToggle);

        Assert.Equal("Company", scene.Manager.publisherType);
        Assert.False(scene.Get<Toggle>(MainSceneObjects.IndividualToggle).IsOn);
        scene.Tap(MainSceneObjects.IndividualToggle);
        Assert.Equal("Individual", scene.Manager.publisherType);
        Assert.False(scene.Get<Toggle>(MainSceneObjects.CompanyToggle).IsOn);
    }

    [Fact]
    public void Submitting_without_a_logo_sends_no_file_part()
    {
        using var scene = OnPublisherPage();
        // The space, ampersand and equals sign have a meaning of their own in a URL-encoded body.
        // The test checks that the form holds the text unchanged, not how it is encoded.
        scene.Type(MainSceneObjects.PublisherSignupAddress, "Arlington & Co = 1");
        scene.Tap(MainSceneObjects.PublisherSignUpSubmitButton);

        var form = scene.Pending(ApiPath.UPGRADE_ROLE_TO_PUBLISHER).Form!;
        Assert.False(form.IsMultipart);
        // The comparison covers order as well as names, so adding, dropping or moving a form field
        // breaks it. The check on Fields[1] below relies on this order too: index 1 is "city",
        // which takes the whole address entry.
        Assert.Equal(["userID", "city", "state", "country", "description", "publisherType", "publisherDisplayEmail"], form.Fields.Select(f => f.Name));
        Assert.Equal("Arlington & Co = 1", form.Fields[1].Value);
        Assert.Equal("grace@example.com", scene.Host.Analytics.Last("ClickPublisherSignupSubmit").Parameters.Single().Text);
    }

    [Fact]
    public void A_picked_logo_is_previewed_and_sent_as_a_jpeg_file_part()
    {
        using var scene = OnPublisherPage();
        // The sides differ so that swapping width and height would show up in the size check on
        // the preview.
        var png = TestPictures.Png(scene.Host.DataFolder, "logo.png", 80, 60);
        scene.Tap(MainSceneObjects.PublisherSignUpLogoButton);
        Assert.Equal(("Select a PNG image", "image/png"), scene.Host.Gallery.Requests.Single());
        scene.Host.Gallery.Choose(png);

        var preview = scene.Get<Image>(MainSceneObjects.PublisherSignUpLogo);
        Assert.Equal(Color.White, preview.Color);
        Assert.Equal((80, 60), (preview.Sprite!.Texture.Width, preview.Sprite.Texture.Height));
        Assert.Equal(100f, preview.Sprite.PixelsPerUnit);
        // The page preview and the publisher card share one sprite instance, so destroying or
        // replacing it for one of them affects the other.
        Assert.Same(preview.Sprite, scene.Get<Image>(MainSceneObjects.CardLogo).Sprite);
        scene.Tap(MainSceneObjects.PublisherSignUpSubmitButton);
        var file = scene.Pending(ApiPath.UPGRADE_ROLE_TO_PUBLISHER).Form!.Fields.Single(f => f.IsFile);
        Assert.Equal("uploadPicture", file.Name);
        // FF D8 are the two bytes every JPEG starts with. The picked file was a PNG, so the
        // picture must have been encoded again before it was sent.
        Assert.Equal([0xFF, 0xD8], file.Data![..2]);
        // The form holds the same array as the manager, not a copy, so the bytes must not be
        // changed in place while the request is pending.
        Assert.Same(file.Data, scene.Manager.publisherLogoData);
    }

    [Fact]
    public void Cancelling_the_gallery_changes_and_sends_nothing()
    {
        using var scene = OnPublisherPage();
        scene.Tap(MainSceneObjects.PublisherSignUpLogoButton);
        scene.Host.Gallery.Cancel();

        Assert.Null(scene.Manager.publisherLogoData);
        Assert.Null(scene.Get<Image>(MainSceneObjects.PublisherSignUpLogo).Sprite);
        // The sign-up was already answered in OnPublisherPage, so a request pending here could
        // only come from the gallery step.
        Assert.Empty(scene.Http.Pending);
    }

    [Fact]
    public void A_file_that_is_not_an_image_is_reported_and_keeps_the_earlier_logo()
    {
        using var scene = OnPublisherPage();
        // The name ends in .png but the content is plain text, so the refusal has to come from
        // reading the file and not from its extension.
        var notImage = Path.Combine(scene.Host.DataFolder, "notes.png");
        File.WriteAllText(notImage, "not a picture");
        scene.Manager._SelectPublisherLogoButton();
        scene.Host.Gallery.Choose(notImage);

        // No logo was picked before, so the value to be kept is null here.
        Assert.Null(scene.Manager.publisherLogoData);
        Assert.Equal(("Error!", AccountPictures.UnreadablePicture), (scene.Window.m_Heading.Content, scene.Window.m_description.Content));
    }

    /// <summary>
    /// The three parts are simply run together: "Arlington", "Virginia" and "USA" give
    /// "ArlingtonVirginiaUSA". Empty parts add nothing, and three empty ones leave the card's
    /// address empty.
    /// </summary>
    [Theory]
    [InlineData("Arlington", "", "", "Arlington")]
    [InlineData("Arlington", "Virginia", "USA", "ArlingtonVirginiaUSA")]
    [InlineData("", "", "", "")]
    public void The_card_joins_city_state_and_country_without_a_separator(string city, string state, string country, string shown)
    {
        using var scene = OnPublisherPage();
        // The page is submitted without typing an address or description. The card texts checked
        // below can therefore only come from the answered user.
        scene.Tap(MainSceneObjects.PublisherSignUpSubmitButton);
        var user = AccountsScene.User("grace@example.com", "Publisher", "Grace Hopper");
        (user.city, user.state, user.country, user.publisherDisplayEmail, user.description) = (city, state, country, "hello@navy.test", "Compilers");
        scene.Answer(ApiPath.UPGRADE_ROLE_TO_PUBLISHER, user);

        Assert.Equal(shown, scene.Manager.card_Address.Content);
        Assert.Equal(user._id, scene.Manager.publisherId.Content);
        Assert.Equal(("Grace Hopper", "hello@navy.test", "Compilers"), (scene.Manager.card_Name.Content, scene.Manager.card_email.Content, scene.Manager.card_description.Content));
        Assert.False(scene.Shown(MainSceneObjects.PublisherSignUpPage));
        Assert.True(scene.Shown(MainSceneObjects.PublisherSignupThankYouPage));
        Assert.True(scene.Find(MainSceneObjects.PublisherSettingsOption).ActiveSelf);
        Assert.Equal("grace@example.com", scene.Host.Analytics.Last("BecomePublisherSucess").Parameters.Single().Text);
    }

    /// <summary>
    /// A successful answer is enough for the thank-you page, but the menu entries follow the role
    /// inside it. With "Viewer" the become-a-publisher entry stays and the settings entry remains
    /// hidden.
    /// </summary>
    [Fact]
    public void An_answer_still_without_the_role_shows_the_thank_you_page_and_keeps_the_become_entry()
    {
        using var scene = OnPublisherPage();
        scene.Manager._PublisherSignUpButton();
        scene.Answer(ApiPath.UPGRADE_ROLE_TO_PUBLISHER, AccountsScene.User("grace@example.com", "Viewer"));

        Assert.True(scene.Shown(MainSceneObjects.PublisherSignupThankYouPage));
        Assert.True(scene.Find(MainSceneObjects.BecomePublisherOption).ActiveSelf);
        Assert.False(scene.Find(MainSceneObjects.PublisherSettingsOption).ActiveSelf);
    }

    [Fact]
    public void A_failed_upgrade_keeps_the_page_with_its_entries()
    {
        using var scene = OnPublisherPage();
        scene.Type(MainSceneObjects.PublisherSignupDescription, "Compilers");
        scene.Manager._PublisherSignUpButton();
        // The text under "error" in the body becomes the window's description, and the page stays
        // open with its entries so the user can try again.
        scene.Answer(ApiPath.UPGRADE_ROLE_TO_PUBLISHER, "{\"error\":\"Please sign in first\"}", 401);

        Assert.True(scene.Shown(MainSceneObjects.PublisherSignUpPage));
        Assert.Equal("Compilers", scene.Manager.publisher_signup_description.Text);
        Assert.Equal(("Error!", "Please sign in first"), (scene.Window.m_Heading.Content, scene.Window.m_description.Content));
        Assert.Equal("grace@example.com", scene.Host.Analytics.Last("BecomePublisherFailed").Parameters.Single().Text);
    }

    [Fact]
    public void Continue_to_the_app_signs_in_with_the_new_account()
    {
        using var scene = OnPublisherPage();
        // OnPublisherPage fills in only the email, so the password for the new account is added
        // before continuing.
        scene.Manager.signup_password.Text = "Navy-1906";
        scene.Manager._PublisherSignUpButton();
        scene.Answer(ApiPath.UPGRADE_ROLE_TO_PUBLISHER, AccountsScene.User("grace@example.com", "Publisher"));
        scene.Tap(MainSceneObjects.ContinueToAppButton);

        Assert.False(scene.Shown(MainSceneObjects.PublisherSignupThankYouPage));
        Assert.Equal("grace@example.com", scene.Pending(ApiPath.USER_SIGN_IN).Form!.Fields[0].Value);
    }

    /// <summary>
    /// The full name is only a placeholder. With an empty publisher name the field's text stays "",
    /// so the full name is displayed without becoming the field's value.
    /// </summary>
    [Theory]
    [InlineData("Navy Labs", "Navy Labs", "Grace Hopper")]
    [InlineData("", "", "Grace Hopper")]
    public void The_settings_name_field_holds_the_publisher_name_and_shows_the_full_name_shown_in_its_place(string publisherName, string text, string placeholder)
    {
        // The email must be stored in this callback, which runs before the scene starts, because
        // the start is what sends the sign-in answered below.
        using var scene = new AccountsScene(s => s.Host.Preferences.SetString(LogInSignupManager.LastEmailKey, "grace@example.com"));
        var user = AccountsScene.User("grace@example.com", "Publisher", "Grace Hopper");
        user.publisherName = publisherName;
        scene.Answer(ApiPath.USER_SIGN_IN, user);

        var field = scene.Publisher.publisherNameinp;
        Assert.Equal((text, placeholder), (field.Text, field.Placeholder!.Content));
    }

    [Fact]
    public void Saving_the_settings_without_a_new_logo_sends_no_file_part_and_reloads_the_logo()
    {
        using var scene = new AccountsScene(s => s.Host.Preferences.SetString(LogInSignupManager.LastEmailKey, "grace@example.com"));
        var user = AccountsScene.User("grace@example.com", "Publisher");
        (user.publisherName, user.city, user.logo) = ("Navy Labs", "Arlington", "http://backend.test/content/logo-1.jpg");
        scene.Answer(ApiPath.USER_SIGN_IN, user);
        Assert.Equal(("Navy Labs", "Arlington"), (scene.Publisher.publisherNameinp.Text, scene.Publisher.addressinp.Text));
        scene.Publisher.Send_PublisherUpdateInfo();
        scene.Host.Step();

        var update = scene.Pending(ApiPath.UPDATE_PUBLISHER);
        Assert.Equal("PUT", update.Method);
        Assert.DoesNotContain(update.Form!.Fields, f => f.IsFile);
        Assert.Equal(["userID", "publisherName", "city", "state", "country", "publisherDisplayEmail", "description"], update.Form.Fields.Select(f => f.Name));
        user.logo = "http://backend.test/content/logo-2.jpg";
        // Counted before the save is answered, so the last check measures only what the save
        // causes. The new URL also sets this download apart from that of logo-1 at sign-in.
        var logoRequests = scene.Http.Requests.Count(r => r.Url == user.logo);
        scene.Answer(ApiPath.UPDATE_PUBLISHER, user);

        Assert.Equal(("Info Updated", "Your information has been updated"), (scene.Window.m_Heading.Content, scene.Window.m_description.Content));
        Assert.Equal(logoRequests + 1, scene.Http.Requests.Count(r => r.Url == user.logo));
    }

    /// <summary>
    /// Follows picAdded through its life: a pick sets it, the 413 answer leaves it set so that the
    /// logo is not lost, and only the successful second save clears it.
    /// </summary>
    [Fact]
    public void A_picked_settings_logo_is_sent_once_and_stays_pending_after_a_failed_save()
    {
        using var scene = new AccountsScene();
        // Sets the signed-in user directly, which spares this test a sign-in request.
        scene.Manager.currenUserData = AccountsScene.User(role: "Publisher");
        scene.Publisher._SelectPublisherLogoButton();
        scene.Host.Gallery.Choose(TestPictures.Png(scene.Host.DataFolder, "logo.png"));
        Assert.True(scene.Publisher.picAdded);

        scene.Publisher.Send_PublisherUpdateInfo();
        scene.Host.Step();
        Assert.Contains(scene.Pending(ApiPath.UPDATE_PUBLISHER).Form!.Fields, f => f.IsFile && f.Name == "uploadPicture");
        scene.Answer(ApiPath.UPDATE_PUBLISHER, "{\"error\":\"The logo is too large\"}", 413);
        Assert.True(scene.Publisher.picAdded);
        Assert.Equal("The logo is too large", scene.Window.m_description.Content);

        scene.Publisher.Send_PublisherUpdateInfo();
        scene.Host.Step();
        scene.Answer(ApiPath.UPDATE_PUBLISHER, AccountsScene.User(role: "Publisher"));
        Assert.False(scene.Publisher.picAdded);
    }
}
