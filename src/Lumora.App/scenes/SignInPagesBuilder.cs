using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>Builds the sign-in and sign-up screen: a page view over the main view, page 0 sign in, page 1 sign up.</summary>
public static class SignInPagesBuilder
{
    public const int SignInPage = 0;
    public const int SignUpPage = 1;

    private static readonly string Accent = "#FF8672";

    public static PageView Build(UIBuilder ui, SceneObject canvas)
    {
        var screen = ui.Panel(MainSceneObjects.LogInSignupPage, canvas, UITheme.Background);
        var view = ui.Pages(MainSceneObjects.LogInSignUpPageView, screen.SceneObject, MainSceneObjects.SignInPage, MainSceneObjects.SignUpPage);
        var pages = view.Content!.SceneObject.Children;
        BuildSignIn(ui, pages[SignInPage], view);
        BuildSignUp(ui, pages[SignUpPage], view);
        var forgot = BuildForgotPassword(ui, screen.SceneObject);
        BuildCheckMail(ui, screen.SceneObject, forgot);
        return view;
    }

    private static void BuildSignIn(UIBuilder ui, SceneObject page, PageView view)
    {
        var form = Form(ui, page, "SignInForm");
        var logo = ui.Node("LogoHolder", form).PreferHeight(300);
        ui.Icon("Logo", logo.SceneObject, AppIcons.Logo, UITheme.Accent, 240);
        Line(ui, form, "Wordmark", "Lumora", UITheme.TitleSize * 1.2f, UITheme.TextPrimary, FontStyle.Bold);
        Line(ui, form, "Subtitle", "Sign in to watch avatars in your room", UITheme.BodySize, UITheme.TextSecondary);
        ui.Node("Gap", form).PreferHeight(40);
        ui.Field(MainSceneObjects.LoginEmail, form, "Email", ContentType.EmailAddress);
        ui.Field(MainSceneObjects.LoginPassword, form, "Password", ContentType.Password);
        var forgot = ui.Button(MainSceneObjects.ForgotPasswordButton, form, "Forgot password?", ButtonKind.Text, 80);
        forgot.SceneObject.GetComponentInChildren<Text>()!.Alignment = TextAnchor.MiddleRight;
        ui.Button(MainSceneObjects.LoginButton, form, "Sign in");
        Footer(ui, page, MainSceneObjects.GoToSignUpButton, "New to Lumora?", "Create an account", () => view.ChangePage(SignUpPage));
    }

    private static void BuildSignUp(UIBuilder ui, SceneObject page, PageView view)
    {
        var form = Form(ui, page, "SignUpForm");
        ui.Node("Gap", form).PreferHeight(80);
        Line(ui, form, "Title", "Create account", UITheme.TitleSize, UITheme.TextPrimary, FontStyle.Bold);
        Line(ui, form, "Subtitle", "Save favourites and follow the channels you like", UITheme.BodySize, UITheme.TextSecondary);
        ui.Node("Gap2", form).PreferHeight(40);
        ui.Field(MainSceneObjects.SignupFullName, form, "Full name");
        ui.Field(MainSceneObjects.SignupEmail, form, "Email", ContentType.EmailAddress);
        ui.Field(MainSceneObjects.SignupPassword, form, "Password", ContentType.Password);
        ui.Field(MainSceneObjects.SignupConfirmPassword, form, "Confirm password", ContentType.Password);
        ui.Button(MainSceneObjects.SignupButton, form, "Create account");
        var settings = ui.World.Services.Get<AppSettings>();
        var terms = Line(ui, form, MainSceneObjects.TermsText,
            $"By creating an account you agree to our <link=\"{settings.TermsOfServicePage}\"><color={Accent}>Terms of Service</color></link> and <link=\"{settings.PrivacyPolicyPage}\"><color={Accent}>Privacy Policy</color></link>.",
            UITheme.CaptionSize, UITheme.TextSecondary);
        terms.RaycastTarget = true;
        Footer(ui, page, MainSceneObjects.GoToSignInButton, "Already have an account?", "Sign in", () => view.ChangePage(SignInPage));
    }

    /// <summary>The forgot-password form over the sign-in pages, hidden until asked for; its back button hides it.</summary>
    private static SceneObject BuildForgotPassword(UIBuilder ui, SceneObject screen)
    {
        var page = ui.Panel(MainSceneObjects.ForgotPasswordPage, screen, UITheme.Background).SceneObject;
        var form = Form(ui, page, "ForgotPasswordForm");
        ui.Node("Gap", form).PreferHeight(80);
        Line(ui, form, "Title", "Forgot password?", UITheme.TitleSize, UITheme.TextPrimary, FontStyle.Bold);
        Line(ui, form, "Message", "Enter the email of your account and we will send you a link to set a new password.", UITheme.BodySize, UITheme.TextSecondary);
        ui.Node("Gap2", form).PreferHeight(40);
        ui.Field(MainSceneObjects.ForgotPasswordEmail, form, "Email", ContentType.EmailAddress);
        ui.Button(MainSceneObjects.ForgotPasswordSubmitButton, form, "Send reset link");
        var back = ui.Button(MainSceneObjects.ForgotPasswordBackButton, form, "Back to sign in", ButtonKind.Text, 100);
        back.OnClick.AddPersistentListener(() => page.SetActive(false));
        page.SetActive(false);
        return page;
    }

    /// <summary>The page telling the user to look for the reset mail; its button closes it and the form under it.</summary>
    private static void BuildCheckMail(UIBuilder ui, SceneObject screen, SceneObject forgotPasswordPage)
    {
        var page = ui.Panel(MainSceneObjects.FogotPasswordCheckMailPage, screen, UITheme.Background).SceneObject;
        var form = Form(ui, page, "CheckMailForm");
        ui.Node("Gap", form).PreferHeight(200);
        var badgeHolder = ui.Node("BadgeHolder", form).PreferHeight(240);
        var badge = ui.Panel("Badge", badgeHolder.SceneObject, UITheme.AccentSoft, 120);
        badge.RectTransform.Centre(240, 240);
        ui.Icon("Icon", badge.SceneObject, AppIcons.MailIcon, UITheme.Accent, 130);
        Line(ui, form, "Title", "Check your mail", UITheme.TitleSize, UITheme.TextPrimary, FontStyle.Bold);
        Line(ui, form, "Message", "We have sent you a link to set a new password.", UITheme.BodySize, UITheme.TextSecondary);
        ui.Node("Gap2", form).PreferHeight(40);
        var done = ui.Button(MainSceneObjects.CheckMailDoneButton, form, "Back to sign in");
        done.OnClick.AddPersistentListener(() =>
        {
            page.SetActive(false);
            forgotPasswordPage.SetActive(false);
        });
        page.SetActive(false);
    }

    /// <summary>A column of the page's width below the status bar, children from the top.</summary>
    private static SceneObject Form(UIBuilder ui, SceneObject page, string name)
    {
        var column = ui.Column(name, page, UITheme.Spacing, new RectOffset(UITheme.Margin * 1.5f, UITheme.Margin * 1.5f, UITheme.StatusBarHeight + 60, 0));
        column.RectTransform.Fill(0, 260, 0, 0);
        return column.SceneObject;
    }

    private static Text Line(UIBuilder ui, SceneObject form, string name, string content, float size, Color color, FontStyle style = FontStyle.Normal) =>
        ui.Label(name, form, content, size, color, TextAnchor.MiddleCenter, style);

    /// <summary>A text button at the bottom of the page: a question and the answer in the accent.</summary>
    private static void Footer(UIBuilder ui, SceneObject page, string name, string question, string answer, Action action)
    {
        var button = ui.Button(name, page, $"{question} <color={Accent}>{answer}</color>", ButtonKind.Text, 120);
        button.RectTransform.BottomStrip(120, UITheme.Margin * 1.5f, UITheme.Margin);
        var caption = button.SceneObject.GetComponentInChildren<Text>()!;
        caption.Color = UITheme.TextSecondary;
        caption.Style = FontStyle.Normal;
        button.OnClick.AddPersistentListener(action);
    }
}
