/*
 * Builds the account screen as a page view with the sign-in and sign-up forms, plus two panels,
 * forgot password and check mail, that start hidden above it. Build creates the page view first
 * and the panels after it, so an active panel covers the forms. The page builders return just the
 * objects that Wire needs for moving about within this screen; the other fields and buttons carry
 * names from MainSceneObjects, by which other builders can find them.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>Builds the sign-in and sign-up screen: a page view over the main view, page 0 sign in, page 1 sign up.</summary>
public static class SignInPagesBuilder
{
    /// <summary>
    /// These are positions in the page view, used both to pick a page's object and to turn to it,
    /// so they must match the order in which the page names are passed to ui.Pages.
    /// </summary>
    public const int SignInPage = 0;
    public const int SignUpPage = 1;

    private const string Accent = UITheme.AccentHex;

    public static PageView Build(UIBuilder ui, SceneObject canvas)
    {
        var screen = ui.Panel(MainSceneObjects.LogInSignupPage, canvas, UITheme.Background);
        var view = ui.Pages(MainSceneObjects.LogInSignUpPageView, screen.SceneObject, MainSceneObjects.SignInPage, MainSceneObjects.SignUpPage);
        var pages = view.Content!.SceneObject.Children;
        var goToSignUp = BuildSignIn(ui, pages[SignInPage]);
        var goToSignIn = BuildSignUp(ui, pages[SignUpPage]);
        var (forgot, back) = BuildForgotPassword(ui, screen.SceneObject);
        // Check mail comes last so that it draws over the forgot-password panel when both are
        // active.
        var (checkMail, done) = BuildCheckMail(ui, screen.SceneObject);
        Wire(view, goToSignUp, goToSignIn, forgot, back, checkMail, done);
        return view;
    }

    /// <summary>
    /// The screen's own controls: the footers turn between sign-in and sign-up, the forgot-password form's back
    /// button hides it, the check-mail page's button closes it and that form. Signing in, signing up and sending
    /// the reset link are wired by the account's builder (<see cref="AccountsBuilder"/>).
    /// </summary>
    private static void Wire(PageView view, Button goToSignUp, Button goToSignIn, SceneObject forgotPasswordPage, Button back, SceneObject checkMailPage, Button done)
    {
        goToSignUp.OnClick.AddPersistentListener(() => view.ChangePage(SignUpPage));
        goToSignIn.OnClick.AddPersistentListener(() => view.ChangePage(SignInPage));
        back.OnClick.AddPersistentListener(() => forgotPasswordPage.SetActive(false));
        // Both panels are hidden because the forgot-password form may still be active under the
        // check-mail page; hiding just the upper one would uncover that form rather than the
        // sign-in page.
        done.OnClick.AddPersistentListener(() =>
        {
            checkMailPage.SetActive(false);
            forgotPasswordPage.SetActive(false);
        });
    }

    /// <summary>
    /// The form is a column whose children stack in creation order, so moving a call moves the
    /// control on screen. The footer hangs on the page instead, outside the column, and is the one
    /// control returned, for Wire to connect.
    /// </summary>
    private static Button BuildSignIn(UIBuilder ui, SceneObject page)
    {
        var form = Form(ui, page, "SignInForm");
        var logo = ui.Node("LogoHolder", form).PreferHeight(UITheme.Forms.AppLogoHeight);
        ui.Icon("Logo", logo.SceneObject, AppIcons.Logo, UITheme.Accent, UITheme.Forms.AppLogoSize);
        Line(ui, form, "Wordmark", "Lumora", UITheme.Forms.WordmarkSize, UITheme.TextPrimary, FontStyle.Bold);
        Line(ui, form, "Subtitle", "Sign in to watch avatars in your room", UITheme.BodySize, UITheme.TextSecondary);
        ui.Node("Gap", form).PreferHeight(UITheme.Forms.SubtitleGap);
        ui.Field(MainSceneObjects.LoginEmail, form, "Email", ContentType.EmailAddress);
        ui.Field(MainSceneObjects.LoginPassword, form, "Password", ContentType.Password);
        var forgot = ui.Button(MainSceneObjects.ForgotPasswordButton, form, "Forgot password?", ButtonKind.Text, UITheme.Forms.ForgotButtonHeight);
        forgot.SceneObject.GetComponentInChildren<Text>()!.Alignment = TextAnchor.MiddleRight;
        ui.Button(MainSceneObjects.LoginButton, form, "Sign in");
        return Footer(ui, page, MainSceneObjects.GoToSignUpButton, "New to Lumora?", "Create an account");
    }

    private static Button BuildSignUp(UIBuilder ui, SceneObject page)
    {
        var form = Form(ui, page, "SignUpForm");
        ui.Node("Gap", form).PreferHeight(UITheme.Forms.TopGap);
        Line(ui, form, "Title", "Create account", UITheme.TitleSize, UITheme.TextPrimary, FontStyle.Bold);
        Line(ui, form, "Subtitle", "Save favourites and follow the channels you like", UITheme.BodySize, UITheme.TextSecondary);
        ui.Node("Gap2", form).PreferHeight(UITheme.Forms.SubtitleGap);
        ui.Field(MainSceneObjects.SignupFullName, form, "Full name");
        ui.Field(MainSceneObjects.SignupEmail, form, "Email", ContentType.EmailAddress);
        ui.Field(MainSceneObjects.SignupPassword, form, "Password", ContentType.Password);
        ui.Field(MainSceneObjects.SignupConfirmPassword, form, "Confirm password", ContentType.Password);
        ui.Button(MainSceneObjects.SignupButton, form, "Create account");
        // Needs AppSettings among the world's services, as the terms line takes its two page
        // addresses from there. They are read once, so a later change of the settings does not
        // reach the text.
        var settings = ui.World.Services.Get<AppSettings>();
        var terms = Line(ui, form, MainSceneObjects.TermsText,
            $"By creating an account you agree to our <link=\"{settings.TermsOfServicePage}\"><color={Accent}>Terms of Service</color></link> and <link=\"{settings.PrivacyPolicyPage}\"><color={Accent}>Privacy Policy</color></link>.",
            UITheme.CaptionSize, UITheme.TextSecondary);
        // A text that is no raycast target gets no pointer events, so the two links in it could
        // not be tapped without this.
        terms.RaycastTarget = true;
        return Footer(ui, page, MainSceneObjects.GoToSignInButton, "Already have an account?", "Sign in");
    }

    /// <summary>The forgot-password form over the sign-in pages, hidden until asked for, and its back button.</summary>
    private static (SceneObject Page, Button Back) BuildForgotPassword(UIBuilder ui, SceneObject screen)
    {
        var page = ui.Panel(MainSceneObjects.ForgotPasswordPage, screen, UITheme.Background).SceneObject;
        var form = Form(ui, page, "ForgotPasswordForm");
        ui.Node("Gap", form).PreferHeight(UITheme.Forms.TopGap);
        Line(ui, form, "Title", "Forgot password?", UITheme.TitleSize, UITheme.TextPrimary, FontStyle.Bold);
        Line(ui, form, "Message", "Enter the email of your account and we will send you a link to set a new password.", UITheme.BodySize, UITheme.TextSecondary);
        ui.Node("Gap2", form).PreferHeight(UITheme.Forms.SubtitleGap);
        ui.Field(MainSceneObjects.ForgotPasswordEmail, form, "Email", ContentType.EmailAddress);
        ui.Button(MainSceneObjects.ForgotPasswordSubmitButton, form, "Send reset link");
        var back = ui.Button(MainSceneObjects.ForgotPasswordBackButton, form, "Back to sign in", ButtonKind.Text, UITheme.Forms.BackLinkHeight);
        // Hidden only once its children exist. The returned references stay valid while it is
        // inactive, but lookups by name must include inactive objects.
        page.SetActive(false);
        return (page, back);
    }

    /// <summary>The page telling the user to look for the reset mail, and its button back to sign in.</summary>
    private static (SceneObject Page, Button Done) BuildCheckMail(UIBuilder ui, SceneObject screen)
    {
        var page = ui.Panel(MainSceneObjects.FogotPasswordCheckMailPage, screen, UITheme.Background).SceneObject;
        var form = Form(ui, page, "CheckMailForm");
        ui.Node("Gap", form).PreferHeight(UITheme.Forms.MessageGap);
        FormPage.Badge(ui, form, AppIcons.MailIcon);
        Line(ui, form, "Title", "Check your mail", UITheme.TitleSize, UITheme.TextPrimary, FontStyle.Bold);
        Line(ui, form, "Message", "We have sent you a link to set a new password.", UITheme.BodySize, UITheme.TextSecondary);
        ui.Node("Gap2", form).PreferHeight(UITheme.Forms.SubtitleGap);
        var done = ui.Button(MainSceneObjects.CheckMailDoneButton, form, "Back to sign in");
        page.SetActive(false);
        return (page, done);
    }

    /// <summary>A column of the page's width below the status bar, children from the top.</summary>
    private static SceneObject Form(UIBuilder ui, SceneObject page, string name)
    {
        // The offsets are left, right, top and bottom: side padding is one and a half margins, so
        // a margin of 20 gives 30, and the top padding clears the status bar.
        var column = ui.Column(name, page, UITheme.Spacing, new RectOffset(UITheme.Margin * 1.5f, UITheme.Margin * 1.5f, UITheme.Forms.ColumnTop, 0));
        // Only the bottom is inset, which keeps the column off the page's foot, where the sign-in
        // and sign-up pages have their footer.
        column.RectTransform.Fill(0, UITheme.Forms.ColumnBottom, 0, 0);
        return column.SceneObject;
    }

    /// <summary>
    /// Centres each line it makes, so callers choose only size, colour and weight. It returns the
    /// text, which the terms line needs to become tappable.
    /// </summary>
    private static Text Line(UIBuilder ui, SceneObject form, string name, string content, float size, Color color, FontStyle style = FontStyle.Normal) =>
        ui.Label(name, form, content, size, color, TextAnchor.MiddleCenter, style);

    /// <summary>A text button at the bottom of the page: a question and the answer in the accent.</summary>
    private static Button Footer(UIBuilder ui, SceneObject page, string name, string question, string answer)
    {
        var button = ui.Button(name, page, $"{question} <color={Accent}>{answer}</color>", ButtonKind.Text, UITheme.Forms.FooterHeight);
        // Height, distance from the bottom, then side inset: with a margin of 20 the button sits
        // 30 up and 20 in from each side.
        button.RectTransform.BottomStrip(UITheme.Forms.FooterHeight, UITheme.Margin * 1.5f, UITheme.Margin);
        var caption = button.SceneObject.GetComponentInChildren<Text>()!;
        // Sets the base colour, which applies to the question; the answer keeps the accent because
        // its colour tag overrides the base.
        caption.Color = UITheme.TextSecondary;
        caption.Style = FontStyle.Normal;
        return button;
    }
}
