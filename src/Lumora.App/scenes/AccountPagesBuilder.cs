/*
 * Builds five form pages on one canvas, in a single pass and without keeping any state. Each page
 * builder gets a page and its content column from FormPage.Build, then appends captions, fields
 * and buttons to that column in reading order. Nodes are named mostly from MainSceneObjects, and
 * those names are the only handle left on them, since Build returns nothing. The sole behaviour
 * wired here is Hide, passed to FormPage.Build with the name of the page's back button; the submit
 * buttons get no handler here.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Builds the account pages that cover the main view, all hidden at first: change details, the new password after a
/// reset, the publisher sign-up, the thank-you page with the publisher card, and the publisher settings.
/// </summary>
public static class AccountPagesBuilder
{
    /// <summary>
    /// Side of the square logo frame; half of it is the corner radius that turns the square into a
    /// circle.
    /// </summary>
    private const float LogoSize = UITheme.Forms.LogoSize;

    /// <summary>
    /// Nothing checks whether the canvas already holds these pages, so a second call would build
    /// them again under the same names. The five builders use no result of one another, so one page
    /// can change without touching the rest.
    /// </summary>
    public static void Build(UIBuilder ui, SceneObject canvas)
    {
        BuildChangeDetails(ui, canvas);
        BuildNewPassword(ui, canvas);
        BuildPublisherSignUp(ui, canvas);
        BuildThankYou(ui, canvas);
        BuildPublisherSettings(ui, canvas);
    }

    /// <summary>
    /// Name and password share one submit button, and no field is checked here. Whoever handles the
    /// button has to tell from the filled fields which change is wanted.
    /// </summary>
    private static void BuildChangeDetails(UIBuilder ui, SceneObject canvas)
    {
        var (_, column) = FormPage.Build(ui, canvas, MainSceneObjects.ChangeDetailsPage, "Your details", MainSceneObjects.ChangeDetailsBackButton, Hide);
        FormPage.Line(ui, column, "Hint", "Change your name, or type your current password to choose a new one.", UITheme.BodySize, UITheme.TextSecondary);
        FormPage.LabelledField(ui, column, MainSceneObjects.FullNameField, "FULL NAME", "Full name");
        FormPage.LabelledField(ui, column, MainSceneObjects.CurrentPasswordField, "CURRENT PASSWORD", "Current password", ContentType.Password);
        FormPage.LabelledField(ui, column, MainSceneObjects.NewPasswordField, "NEW PASSWORD", "New password", ContentType.Password);
        FormPage.LabelledField(ui, column, MainSceneObjects.NewPasswordAgainField, "REPEAT NEW PASSWORD", "New password again", ContentType.Password);
        ui.Node("Gap", column).PreferHeight(UITheme.Spacing);
        ui.Button(MainSceneObjects.ChangeDetailsSubmitButton, column, "Save changes");
    }

    /// <summary>
    /// Unlike the change-details page, this one has no field for the current password. Its field
    /// names differ from that page's too, so a lookup by name can tell the two password pairs
    /// apart.
    /// </summary>
    private static void BuildNewPassword(UIBuilder ui, SceneObject canvas)
    {
        var (_, column) = FormPage.Build(ui, canvas, MainSceneObjects.NewPasswordPage, "New password", MainSceneObjects.NewPasswordLaterButton, Hide);
        FormPage.Badge(ui, column, AppIcons.MailIcon);
        FormPage.Line(ui, column, "Message", "You signed in with a temporary password. Choose a new one to keep your account safe.", UITheme.BodySize, UITheme.TextSecondary, alignment: TextAnchor.MiddleCenter);
        FormPage.LabelledField(ui, column, MainSceneObjects.SetNewPasswordField, "NEW PASSWORD", "New password", ContentType.Password);
        FormPage.LabelledField(ui, column, MainSceneObjects.SetNewPasswordAgainField, "REPEAT NEW PASSWORD", "New password again", ContentType.Password);
        ui.Node("Gap", column).PreferHeight(UITheme.Spacing);
        ui.Button(MainSceneObjects.SetNewPasswordSubmitButton, column, "Save password");
    }

    private static void BuildPublisherSignUp(UIBuilder ui, SceneObject canvas)
    {
        var (_, column) = FormPage.Build(ui, canvas, MainSceneObjects.PublisherSignUpPage, "Become a publisher", MainSceneObjects.PublisherSignUpBackButton, Hide);
        FormPage.Line(ui, column, "Hint", "Tell viewers who is behind your avatars.", UITheme.BodySize, UITheme.TextSecondary, alignment: TextAnchor.MiddleCenter);
        Logo(ui, column, MainSceneObjects.PublisherSignUpLogo, MainSceneObjects.PublisherSignUpLogoButton, "Choose logo");
        FormPage.LabelledField(ui, column, MainSceneObjects.PublisherSignupName, "NAME", "Publisher name");
        FormPage.LabelledField(ui, column, MainSceneObjects.PublisherSignupAddress, "ADDRESS", "City, street");
        FormPage.LabelledField(ui, column, MainSceneObjects.PublisherSignupEmail, "PUBLIC EMAIL", "Email viewers may write to", ContentType.EmailAddress);
        FormPage.LabelledField(ui, column, MainSceneObjects.PublisherSignupDescription, "DESCRIPTION", "What you publish");
        // The caption is made by hand because a row of toggles follows instead of an input; it
        // takes the shared caption height to line up with the captions of the fields above.
        ui.Label("TypeCaption", column, "I PUBLISH AS", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.LowerLeft, FontStyle.Bold).RectTransform.PreferHeight(UITheme.Forms.FieldCaptionHeight);
        var row = ui.Node("PublisherType", column).PreferHeight(UITheme.ButtonHeight);
        var group = row.SceneObject.AddComponent<ToggleGroup>();
        var individual = Choice(ui, row.SceneObject, MainSceneObjects.IndividualToggle, "Individual", group);
        // Columns takes fractions of the row's width: 0 to 0.48 here and 0.52 to 1 for the other
        // toggle leave a gap of 0.04. On a row 300 wide that is 144, 12 and 144.
        individual.RectTransform.Columns(0, 0.48f);
        Choice(ui, row.SceneObject, MainSceneObjects.CompanyToggle, "Company", group).RectTransform.Columns(0.52f, 1);
        // One choice is on from the start, so the form has a publisher type even if the user
        // touches neither toggle; it is set without raising the change event.
        individual.SetIsOnWithoutNotify(true);
        ui.Node("Gap", column).PreferHeight(UITheme.Spacing);
        ui.Button(MainSceneObjects.PublisherSignUpSubmitButton, column, "Create publisher profile");
    }

    private static void BuildThankYou(UIBuilder ui, SceneObject canvas)
    {
        var (page, column) = FormPage.Build(ui, canvas, MainSceneObjects.PublisherSignupThankYouPage, "Welcome aboard", "ThankYouBackButton", Hide);
        // The path must match the button name given to FormPage.Build above and the name of its
        // top bar; if either changes, Find yields null and this line throws. With the button
        // hidden, the continue button is the way on from this page.
        page.Find("TopBar/ThankYouBackButton")!.SetActive(false);
        FormPage.Line(ui, column, "Heading", "Thank you!", UITheme.TitleSize, UITheme.TextPrimary, FontStyle.Bold, TextAnchor.MiddleCenter);
        FormPage.Line(ui, column, "Message", "Your publisher profile is ready. This is how viewers will see you.", UITheme.BodySize, UITheme.TextSecondary, alignment: TextAnchor.MiddleCenter);
        var card = ui.Column(MainSceneObjects.PublisherCard, column, UITheme.Spacing * 0.5f, RectOffset.All(UITheme.Margin));
        card.ChildAlignment = TextAnchor.UpperCenter;
        // The card's texts are still empty here, so its height can't be fixed now; the fitter
        // makes it follow the preferred height of its content.
        card.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var surface = card.SceneObject.AddComponent<Image>();
        surface.Color = UITheme.Surface;
        surface.CornerRadius = UITheme.CardRadius;
        LogoImage(ui, card.SceneObject, MainSceneObjects.CardLogo);
        CardLine(ui, card.SceneObject, MainSceneObjects.CardName, UITheme.HeadingSize, UITheme.TextPrimary, FontStyle.Bold);
        CardLine(ui, card.SceneObject, MainSceneObjects.CardAddress, UITheme.BodySize, UITheme.TextSecondary);
        CardLine(ui, card.SceneObject, MainSceneObjects.CardEmail, UITheme.BodySize, UITheme.Accent);
        CardLine(ui, card.SceneObject, MainSceneObjects.CardDescription, UITheme.BodySize, UITheme.TextPrimary);
        CardLine(ui, card.SceneObject, MainSceneObjects.CardPublisherId, UITheme.CaptionSize, UITheme.Placeholder);
        ui.Node("Gap", column).PreferHeight(UITheme.Spacing);
        ui.Button(MainSceneObjects.ContinueToAppButton, column, "Continue to the app");
    }

    /// <summary>
    /// Repeats the sign-up fields without the publisher type, under names of their own, because
    /// both pages hang on the same canvas.
    /// </summary>
    private static void BuildPublisherSettings(UIBuilder ui, SceneObject canvas)
    {
        var (_, column) = FormPage.Build(ui, canvas, MainSceneObjects.PublisherSettingsPage, "Publisher settings", MainSceneObjects.PublisherSettingsBackButton, Hide);
        Logo(ui, column, MainSceneObjects.PublisherSettingsLogo, MainSceneObjects.PublisherSettingsLogoButton, "Change logo");
        FormPage.LabelledField(ui, column, MainSceneObjects.PublisherNameInput, "NAME", PublisherProfileInfoUpdator.PublisherNamePlaceholder);
        FormPage.LabelledField(ui, column, MainSceneObjects.PublisherAddressInput, "ADDRESS", "City, street");
        FormPage.LabelledField(ui, column, MainSceneObjects.PublisherDisplayEmailInput, "PUBLIC EMAIL", "Email viewers may write to", ContentType.EmailAddress);
        FormPage.LabelledField(ui, column, MainSceneObjects.PublisherDescriptionInput, "DESCRIPTION", "What you publish");
        ui.Node("Gap", column).PreferHeight(UITheme.Spacing);
        ui.Button(MainSceneObjects.PublisherSettingsSaveButton, column, "Save");
    }

    /// <summary>
    /// The page is only deactivated, not destroyed, so it can be shown again without rebuilding.
    /// </summary>
    private static void Hide(SceneObject page) => page.SetActive(false);

    /// <summary>A round logo preview with a text button under it.</summary>
    private static void Logo(UIBuilder ui, SceneObject column, string imageName, string buttonName, string caption)
    {
        LogoImage(ui, column, imageName);
        ui.Button(buttonName, column, caption, ButtonKind.Text, UITheme.Forms.TextButtonHeight);
    }

    private static void LogoImage(UIBuilder ui, SceneObject parent, string name)
    {
        // The holder reserves the height in the column, while the frame centred inside it stays
        // square whatever the column's width.
        var holder = ui.Node(name + "Holder", parent).PreferHeight(LogoSize);
        var frame = ui.Panel(name + "Frame", holder.SceneObject, UITheme.SurfaceRaised, LogoSize * 0.5f);
        frame.RectTransform.Centre(LogoSize, LogoSize);
        frame.OutlineWidth = UITheme.PictureOutline;
        frame.OutlineColor = UITheme.Accent;
        ui.Icon("Placeholder", frame.SceneObject, AppIcons.AvatarsIcon, UITheme.TextSecondary, LogoSize * 0.5f);
        const float ring = UITheme.PictureRing;
        // Made after the placeholder icon so that it draws over it; the transparent tint lets the
        // icon show until a visible colour is set. The radius shrinks with the inset to stay
        // round: with size 100 and ring 4, the side is 92 and the radius 46.
        var image = ui.Panel(name, frame.SceneObject, UITheme.TransparentWhite, (LogoSize * 0.5f) - ring);
        image.RectTransform.Fill(ring, ring, ring, ring);
        image.RaycastTarget = false;
    }

    /// <summary>
    /// The text starts empty and is found later by name. Wrapping lets a long description run over
    /// several lines, which the card's fitter turns into height.
    /// </summary>
    private static void CardLine(UIBuilder ui, SceneObject card, string name, float size, Color color, FontStyle style = FontStyle.Normal)
    {
        var label = ui.Label(name, card, "", size, color, TextAnchor.MiddleCenter, style);
        label.Wrap = true;
    }

    /// <summary>
    /// Returns the toggle because the caller still has to place it in the row.
    /// </summary>
    private static Toggle Choice(UIBuilder ui, SceneObject row, string name, string caption, ToggleGroup group) =>
        ui.PillToggle(name, row, caption, group);
}
