/*
 * Checks the main scene's page structure and how touches and typing travel through its layers. A
 * fixture loads the scene in a headless host, and the tests tap objects at their screen position,
 * so whatever lies on top gets the touch. The sign-in page starts above the main pages, and
 * message windows and the forgot-password pages lie above the sign-in page. Tests that read a
 * window's static instance enter the world first.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Tests.Scenes;

public sealed class MainSceneTests
{
    [Fact]
    public void The_frame_has_its_named_parts_and_opens_on_the_avatars_page()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var view = scene.Get<PageView>(MainSceneObjects.MainPageView);

        Assert.Equal(MainScene.Name, scene.World.CurrentSceneName);
        // The order of the children sets the page numbers used throughout: 0 profile, 1 AR, 2
        // avatars, 3 feedback.
        Assert.Equal([MainSceneObjects.ProfilePage, MainSceneObjects.ARPage, MainSceneObjects.AvatarsPage, MainSceneObjects.FeedbackPage], view.Content!.SceneObject.Children.Select(p => p.Name));
        Assert.Equal(2, view.CurrentPage);
        Assert.NotNull(OneOptionWindow.instance);
        Assert.NotNull(TwoOptionWindow.instance);
        Assert.NotNull(LoadingScreen._instance);
        Assert.True(scene.Find(MainSceneObjects.LogInSignupPage).ActiveSelf);
        foreach (var name in new[] { MainSceneObjects.LoginEmail, MainSceneObjects.LoginPassword, MainSceneObjects.SignupFullName, MainSceneObjects.SignupEmail, MainSceneObjects.SignupPassword, MainSceneObjects.SignupConfirmPassword })
        {
            Assert.NotNull(scene.Get<InputField>(name));
        }
        Assert.Equal(ContentType.Password, scene.Get<InputField>(MainSceneObjects.LoginPassword).ContentType);
    }

    [Fact]
    public void The_sign_in_pages_turn_between_sign_in_and_sign_up_and_take_typing()
    {
        using var scene = new MainSceneFixture();
        var pages = scene.Get<PageView>(MainSceneObjects.LogInSignUpPageView);
        var email = scene.Get<InputField>(MainSceneObjects.LoginEmail);

        // The tap gives the field the focus; the typed text names no target and goes to the
        // focused field.
        scene.Tap(email);
        scene.Host.Input.Type("viewer@example.test");
        scene.Host.Step();
        Assert.Equal("viewer@example.test", email.Text);

        scene.Tap(scene.Find(MainSceneObjects.GoToSignUpButton));
        // A second of frames lets the page finish turning, so that the positions read or tapped
        // next are the final ones.
        scene.Host.StepSeconds(1);
        Assert.Equal(1, pages.CurrentPage);
        // The page number alone would not show that the page moved. The button's rectangle must
        // also reach into the 1080 by 2340 screen.
        Assert.True(scene.Get<RectTransform>(MainSceneObjects.SignupButton).ScreenRect.Overlaps(new Rect(0, 0, 1080, 2340)));

        scene.Tap(scene.Find(MainSceneObjects.GoToSignInButton));
        scene.Host.StepSeconds(1);
        Assert.Equal(0, pages.CurrentPage);
    }

    [Fact]
    public void The_bottom_bar_turns_the_pages_once_the_sign_in_page_is_away()
    {
        using var scene = new MainSceneFixture();
        var view = scene.Get<PageView>(MainSceneObjects.MainPageView);
        // The sign-in page lies over the bar and would take the taps meant for the tabs.
        scene.Find(MainSceneObjects.LogInSignupPage).SetActive(false);
        var bar = scene.Get<BottomBar>(MainSceneObjects.BottomBar);

        scene.Tap(scene.Find(MainSceneObjects.ARTab).Find("Button")!);
        // The page number changes within the tap's own two frames. The position of the content
        // takes longer, which is why the next tap is followed by a second of stepping.
        Assert.Equal(1, view.CurrentPage);
        Assert.Equal(Color.White, bar.myAvatarsImage.Color);

        scene.Tap(scene.Find(MainSceneObjects.FeedbackTab));
        scene.Host.StepSeconds(1);
        Assert.Equal(3, view.CurrentPage);
        Assert.Equal(bar.activatedColor, bar.feedbackImageTxt.Color);
        Assert.Equal(view.PagePosition(3), view.Content!.AnchoredPosition.X);
    }

    [Fact]
    public void A_message_window_takes_touches_above_the_sign_in_page()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var footer = scene.Get<Button>(MainSceneObjects.GoToSignUpButton);
        var presses = 0;
        footer.OnClick.AddListener(() => presses++);
        var window = OneOptionWindow.instance!;
        // The window closes on its button because this action hides it.
        window.SetWindow("Error!", "Wrong password", () => window.SetIsVisible(false));
        window.SetIsVisible(true);
        scene.Host.Step();
        // With the two rectangles apart, the tap on the footer cannot hit the window's own button,
        // so a missing press means that the window's cover took the touch.
        Assert.False(window.m_windowButton.RectTransform.ScreenRect.Overlaps(footer.RectTransform.ScreenRect));

        scene.Tap(footer);
        Assert.Equal(0, presses);
        Assert.True(window.SceneObject.Children[0].ActiveSelf);

        scene.Tap(window.m_windowButton);
        // The same tap at the same place now counts, which shows that the window was what held it
        // back before.
        scene.Tap(footer);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_AR_pages_hints_leave_its_round_buttons_uncovered()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        scene.Host.Step();
        string[] buttons = [ArPageObjects.ShareButton, ArPageObjects.PlaceButton, ArPageObjects.RescanButton, ArPageObjects.PlayButton];

        foreach (var hint in new[] { ArPageObjects.TapToPlaceUI, ArPageObjects.StandUpUI, ArPageObjects.RescanUI })
        {
            // Compares one hint with the four round buttons and keeps the names of those it
            // overlaps, so that a failure message lists them.
            var covered = buttons.Where(b => scene.Get<RectTransform>(hint).ScreenRect.Overlaps(scene.Get<RectTransform>(b).ScreenRect));
            Assert.True(!covered.Any(), $"{hint} covers {string.Join(", ", covered)}");
        }
    }

    [Fact]
    public void The_forgot_password_pages_cover_the_sign_in_page_and_close_by_their_buttons()
    {
        using var scene = new MainSceneFixture();
        var forgot = scene.Find(MainSceneObjects.ForgotPasswordPage);
        var checkMail = scene.Find(MainSceneObjects.FogotPasswordCheckMailPage);
        Assert.False(forgot.ActiveSelf);
        Assert.False(checkMail.ActiveSelf);

        forgot.SetActive(true);
        scene.Host.Step();
        scene.Tap(scene.Get<InputField>(MainSceneObjects.ForgotPasswordEmail));
        scene.Host.Input.Type("me@example.test");
        scene.Host.Step();
        Assert.Equal("me@example.test", scene.Get<InputField>(MainSceneObjects.ForgotPasswordEmail).Text);
        // An empty login field shows that neither the tap nor the typing went through to the page
        // underneath.
        Assert.Equal(0, scene.Get<InputField>(MainSceneObjects.LoginEmail).Text.Length);

        checkMail.SetActive(true);
        scene.Host.Step();
        // One press has to close both pages, the check-mail page and the forgot-password page
        // opened before it.
        scene.Tap(scene.Find(MainSceneObjects.CheckMailDoneButton));
        Assert.False(checkMail.ActiveSelf);
        Assert.False(forgot.ActiveSelf);
    }
}
