/*
 * Takes one user through the app's account screens against an embedded backend, then counts the
 * analytics events the backend holds. InitializeAsync puts the profile, the gallery pictures and
 * the backend's data under one temporary root, which DisposeAsync deletes. The test starts three
 * phones in turn on the same profile folder, so what one saves signs the next one in. The step
 * methods must run in their order, since each begins on the screen and with the account that the
 * one before left. Steps that reach the backend wait for its requests or for a visible result
 * before they check anything.
 */
using System.Text.RegularExpressions;
using Lumora.Platform.Credentials;
using Lumora.Platform.UI;
using Lumora.Server;
using Lumora.Server.Cli;
using MimeKit;
using SkiaSharp;

namespace Lumora.EndToEnd.Tests;

/// <summary>
/// One user's way through the account screens against the real backend, every step through the controls: sign up,
/// decline and later accept becoming a publisher with a logo from the gallery, sign out and in, be signed in again at
/// the next start, reset the password by mail and set a new one, change the name and picture. The backend's
/// analytics command then lists the run's events.
/// </summary>
[Collection(ConsoleOutputCollection.Name)]
public sealed partial class AccountJourneyTests : IAsyncLifetime
{
    /// <summary>
    /// Valid from sign-up until ResetPassword replaces it with NewPassword.
    /// </summary>
    private const string Password = "Sunny-Day-42";
    private const string NewPassword = "After-Reset-77";

    private readonly string _root = Directory.CreateTempSubdirectory("lumora-journey-").FullName;
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before it runs the test.
    /// </summary>
    private EmbeddedBackend _backend = null!;

    private string Profile => Path.Combine(_root, "profile");

    private string Pictures => Path.Combine(_root, "Pictures");

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Profile);
        Directory.CreateDirectory(Pictures);
        WritePicture(Path.Combine(Pictures, "logo.png"), 256, 256, new SKColor(0xFF, 0x86, 0x72));
        // EditProfile recognises this picture by its width of 640, so the width must differ from
        // the logo's 256.
        WritePicture(Path.Combine(Pictures, "portrait.jpg"), 640, 480, new SKColor(0x33, 0x66, 0xCC));
        _backend = await EmbeddedBackend.StartAsync(Path.Combine(_root, "backend"),
            new Dictionary<string, string?> { ["SeedDemoContent"] = "false" }, CancellationToken.None);
    }

    public async Task DisposeAsync()
    {
        // The backend stops before the root is deleted, because its data folder lies inside.
        await _backend.DisposeAsync();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Each call makes a new phone on the same profile folder, which is how a sign-in outlives a
    /// restart. The caller disposes it before starting the next.
    /// </summary>
    private Phone Start() => new(_backend.BaseUrl, Profile, Pictures);

    [Fact]
    public async Task A_user_signs_up_becomes_a_publisher_resets_the_password_and_edits_the_profile_through_the_screens()
    {
        // ResetPassword later finds the reset mail by this address.
        var email = $"grace-{Guid.NewGuid():N}@example.com";
        using (var phone = Start())
        {
            SignUpAndDecline(phone, email);
            BecomePublisherLater(phone);
            SignOutAndIn(phone, email);
            phone.FlushAnalytics();
        }

        using (var phone = Start())
        {
            // Nothing is typed at this start: the phone signs in from what the profile holds, and
            // that takes requests, so the page can be judged only after they finish.
            phone.WaitForRequests();
            Assert.False(phone.Shown(MainSceneObjects.LogInSignupPage), "signed in again at the next start");
            Assert.Equal("Grace Hopper", phone.Label(MainSceneObjects.ProfileName));
            ResetPassword(phone, email);
            EditProfile(phone);
            phone.FlushAnalytics();
        }

        // This start works only if the reset also replaced the saved password, since the first one
        // is no longer valid.
        using (var phone = Start())
        {
            phone.WaitForRequests();
            Assert.False(phone.Shown(MainSceneObjects.LogInSignupPage), "the new password signs in at the next start");
            Assert.Equal("Countess Hopper", phone.Label(MainSceneObjects.ProfileName));
            phone.FlushAnalytics();
        }

        var counts = await AnalyticsCountsAsync();
        // Events are looked up by exact name, so these strings must match the recorded ones letter
        // for letter.
        foreach (var name in new[] { "AppStart", "ClickUserSignUp", "UserSignUpSucess", "ClickUserLogIn", "UserSignInSucess", "ClickBecomePublisher",
            "ClickPublisherSignupSubmit", "BecomePublisherSucess", "UserLogOut", "ForgotPasswordSubmit", "AppQuit" })
        {
            // A missing event counts as 0 here, so the message can list what was found instead of
            // the lookup throwing.
            Assert.True(counts.GetValueOrDefault(name) > 0, $"the analytics command lists no \"{name}\": {string.Join(", ", counts)}");
        }
        // One start for each of the three phones.
        Assert.Equal(3, counts["AppStart"]);
        // One sign-out in SignOutAndIn and one in ResetPassword.
        Assert.Equal(2, counts["UserLogOut"]);
    }

    /// <summary>
    /// Ends signed in as a user who is not a publisher, which BecomePublisherLater relies on: it
    /// expects the option to become one and no publisher settings.
    /// </summary>
    private static void SignUpAndDecline(Phone phone, string email)
    {
        Assert.True(phone.Shown(MainSceneObjects.LogInSignupPage));
        phone.Tap(MainSceneObjects.GoToSignUpButton);
        phone.Host.StepSeconds(1);
        phone.Type(MainSceneObjects.SignupFullName, "Grace Hopper");
        phone.Type(MainSceneObjects.SignupEmail, email);
        phone.Type(MainSceneObjects.SignupPassword, Password);
        phone.Type(MainSceneObjects.SignupConfirmPassword, Password);
        phone.Tap(MainSceneObjects.SignupButton);
        phone.WaitFor(() => phone.Question.SceneObject.Children[0].ActiveSelf, "the become-a-publisher question");
        Assert.Equal("Interested in promoting your own avatars?", phone.Question.m_Heading.Content);

        // The secondary button declines the offer, and sign-up still completes.
        phone.Tap(phone.Question.m_secondaryWindowButton.SceneObject);
        phone.WaitForRequests();
        Assert.False(phone.Shown(MainSceneObjects.LogInSignupPage));
        Assert.Equal(email, phone.Manager.currenUserData.email);
        Assert.Equal("Grace Hopper", phone.Label(MainSceneObjects.ProfileName));
    }

    private static void BecomePublisherLater(Phone phone)
    {
        phone.OpenTab(MainSceneObjects.ProfileTab);
        Assert.True(phone.Shown(MainSceneObjects.BecomePublisherOption));
        Assert.False(phone.Shown(MainSceneObjects.PublisherSettingsOption));
        phone.Tap(MainSceneObjects.BecomePublisherOption);
        Assert.True(phone.Shown(MainSceneObjects.PublisherSignUpPage));
        // The name is filled in from the account, so the steps below do not type it.
        Assert.Equal("Grace Hopper", phone.Get<InputField>(MainSceneObjects.PublisherSignupName).Text);

        phone.Type(MainSceneObjects.PublisherSignupAddress, "Arlington");
        // The ampersand must come back unchanged on the card checked below.
        phone.Type(MainSceneObjects.PublisherSignupDescription, "Compilers & other inventions");
        phone.Type(MainSceneObjects.PublisherSignupEmail, "hello@navy.example.com");
        // Leads to the publisher type "Company" that is checked after the form is sent.
        phone.Tap(MainSceneObjects.CompanyToggle);
        phone.Tap(MainSceneObjects.PublisherSignUpLogoButton);
        phone.PickInGallery("logo.png");
        Assert.NotNull(phone.Get<Image>(MainSceneObjects.PublisherSignUpLogo).Sprite);
        phone.Tap(MainSceneObjects.PublisherSignUpSubmitButton);
        phone.WaitFor(() => phone.Shown(MainSceneObjects.PublisherSignupThankYouPage), "the thank-you page");

        Assert.Equal("Grace Hopper", phone.Label(MainSceneObjects.CardName));
        Assert.Equal("Arlington", phone.Label(MainSceneObjects.CardAddress));
        Assert.Equal("hello@navy.example.com", phone.Label(MainSceneObjects.CardEmail));
        Assert.Equal("Compilers & other inventions", phone.Label(MainSceneObjects.CardDescription));
        Assert.Equal("Publisher", phone.Manager.currenUserData.role);
        Assert.Equal("Company", phone.Manager.currenUserData.publisherType);
        Assert.NotEqual("", phone.Manager.currenUserData.logo);

        phone.Tap(MainSceneObjects.ContinueToAppButton);
        phone.WaitForRequests();
        Assert.True(phone.Shown(MainSceneObjects.PublisherSettingsOption));
        Assert.False(phone.Shown(MainSceneObjects.BecomePublisherOption));
        Assert.True(phone.Shown(MainSceneObjects.MyAvatarsSection));
        // The logo shows up only once its picture has arrived, so the wait is for the sprite
        // itself.
        phone.WaitFor(() => phone.Get<Image>(MainSceneObjects.PublisherSettingsLogo).Sprite is not null, "the logo from the backend");
        phone.Tap(MainSceneObjects.PublisherSettingsOption);
        Assert.Equal("Arlington", phone.Get<InputField>(MainSceneObjects.PublisherAddressInput).Text);
        // Returns to the profile page, where SignOutAndIn taps the log-out button without opening
        // a tab first.
        phone.Tap(MainSceneObjects.PublisherSettingsBackButton);
    }

    private static void SignOutAndIn(Phone phone, string email)
    {
        phone.Tap(MainSceneObjects.LogOutButton);
        Assert.True(phone.Shown(MainSceneObjects.LogInSignupPage));
        // Signing out must clear the saved password as well as show the sign-in page, or the next
        // start would still have one to use.
        Assert.Equal("", phone.World.Services.Get<ICredentialStore>().Get(LogInSignupManager.LastPasswordName));

        // Signing in again saves the credentials that the second phone starts with.
        phone.Type(MainSceneObjects.LoginEmail, email);
        phone.Type(MainSceneObjects.LoginPassword, Password);
        phone.Tap(MainSceneObjects.LoginButton);
        phone.WaitForRequests();
        Assert.False(phone.Shown(MainSceneObjects.LogInSignupPage));
    }

    private void ResetPassword(Phone phone, string email)
    {
        phone.OpenTab(MainSceneObjects.ProfileTab);
        phone.Tap(MainSceneObjects.LogOutButton);
        phone.Tap(MainSceneObjects.ForgotPasswordButton);
        phone.Type(MainSceneObjects.ForgotPasswordEmail, email);
        phone.Tap(MainSceneObjects.ForgotPasswordSubmitButton);
        // The mail is read only after this page shows, because TemporaryPassword throws when there
        // is no mail for the address.
        phone.WaitFor(() => phone.Shown(MainSceneObjects.FogotPasswordCheckMailPage), "the check-your-mail page");
        var temporary = TemporaryPassword(email);
        phone.Tap(MainSceneObjects.CheckMailDoneButton);

        phone.Type(MainSceneObjects.LoginEmail, email);
        phone.Type(MainSceneObjects.LoginPassword, temporary);
        phone.Tap(MainSceneObjects.LoginButton);
        phone.WaitForRequests();
        // The temporary password signs in, but leads to the page for a new password instead of
        // straight into the app.
        Assert.True(phone.Shown(MainSceneObjects.NewPasswordPage));
        phone.Acknowledge("Password Reset");
        phone.Type(MainSceneObjects.SetNewPasswordField, NewPassword);
        phone.Type(MainSceneObjects.SetNewPasswordAgainField, NewPassword);
        phone.Tap(MainSceneObjects.SetNewPasswordSubmitButton);
        phone.WaitForRequests();
        phone.Acknowledge("Password Updated");

        Assert.False(phone.Shown(MainSceneObjects.NewPasswordPage));
        Assert.False(phone.Manager.currenUserData.goToResetPswd);
        // The third phone signs in with this saved value.
        Assert.Equal(NewPassword, phone.World.Services.Get<ICredentialStore>().Get(LogInSignupManager.LastPasswordName));
    }

    private static void EditProfile(Phone phone)
    {
        phone.OpenTab(MainSceneObjects.ProfileTab);
        phone.Tap(MainSceneObjects.ChangeDetailsButton);
        phone.Type(MainSceneObjects.FullNameField, "Countess Hopper");
        phone.Tap(MainSceneObjects.ChangeDetailsSubmitButton);
        phone.WaitForRequests();
        phone.Acknowledge("Details Updated");
        phone.Tap(MainSceneObjects.ChangeDetailsBackButton);
        Assert.Equal("Countess Hopper", phone.Label(MainSceneObjects.ProfileName));

        // The old address is kept because a changed one is the sign that the upload has finished.
        var before = phone.Manager.currenUserData.profilePicture;
        phone.Tap(MainSceneObjects.ChangePictureButton);
        phone.PickInGallery("portrait.jpg");
        phone.WaitFor(() => phone.Manager.currenUserData.profilePicture != before, "the uploaded picture's address");
        var picture = phone.Get<Image>(MainSceneObjects.ProfilePictureImage);
        // The image may still hold an earlier sprite, so the wait is for a texture 640 pixels
        // wide, the width of portrait.jpg.
        phone.WaitFor(() => picture.Sprite is { Texture.Width: 640 }, "the new picture on the profile page");
        // A white tint leaves the picture's own colours as they are.
        Assert.Equal(Lumora.Platform.Engine.Color.White, picture.Color);
    }

    /// <summary>The temporary password of the reset mail the backend left in its mail sink for <paramref name="email"/>.</summary>
    private string TemporaryPassword(string email)
    {
        // Single demands exactly one mail to this address, so a second one, for example a greeting
        // at sign-up, would fail the test here.
        var mail = Directory.GetFiles(Path.Combine(_backend.DataFolder, "mail"), "*.eml")
            .Select(f => MimeMessage.Load(f))
            .Single(m => m.To.Mailboxes.Any(a => a.Address == email));
        // When no line matches, the result is an empty string rather than an error, and the
        // failure shows only at the sign-in that follows.
        return TemporaryPasswordLine().Match(mail.TextBody ?? "").Groups[1].Value;
    }

    /// <summary>
    /// Runs the server's analytics command inside this process, on the running backend's data
    /// folder, and reads the counts from its printed lines.
    /// </summary>
    private async Task<Dictionary<string, int>> AnalyticsCountsAsync()
    {
        var output = new StringWriter();
        var console = Console.Out;
        // Console.Out belongs to the whole process, so it is put back in the finally block even
        // when the command or the assertion fails.
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, await ServerCommand.Create().Parse(["analytics", "--data-folder", _backend.DataFolder]).InvokeAsync());
        }
        finally
        {
            Console.SetOut(console);
        }
        // Group 2 is the event's name and group 1 its count. A name printed on two lines would
        // make ToDictionary throw.
        return AnalyticsLine().Matches(output.ToString()).ToDictionary(m => m.Groups[2].Value, m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Writes a picture of one colour. A path ending in lower-case ".png" gives a PNG and any other
    /// a JPEG of quality 90, so the content fits the file names used here.
    /// </summary>
    private static void WritePicture(string path, int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        using var data = SKImage.FromBitmap(bitmap).Encode(path.EndsWith(".png", StringComparison.Ordinal) ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Matches a line holding only 12 letters or digits after at least four spaces: "
    /// Ab3dE6gH9jK2" does, an indented sentence does not.
    /// </summary>
    [GeneratedRegex(@"^\s{4,}([A-Za-z0-9]{12})\s*$", RegexOptions.Multiline)]
    private static partial Regex TemporaryPasswordLine();

    /// <summary>
    /// Matches a count, exactly two spaces and a single word: "3  AppStart" gives 3 and AppStart,
    /// while a heading without a leading number is passed over.
    /// </summary>
    [GeneratedRegex(@"^\s*(\d+)\s\s(\w+)\s*$", RegexOptions.Multiline)]
    private static partial Regex AnalyticsLine();
}
