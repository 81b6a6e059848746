/*
 * Covers the sign-up form from its local checks to the question that follows a successful sign-up.
 * FillSignUp opens the page, types the entries and taps the button; a refused form sends nothing,
 * while an accepted one leaves a USER_SIGN_UP request for the test to answer. Success brings up
 * the publisher question, and putting it off leads to a sign-in whose account depends on whether
 * an email is already stored.
 */
using Lumora.Platform.Analytics;
using LumoraAPIs;

namespace Lumora.App.Tests.Accounts;

public sealed class SignUpTests
{
    private static void FillSignUp(AccountsScene scene, string email, string password, string confirm)
    {
        // The sign-up form is a page of the sign-in page view, so it is brought forward and given
        // a second to settle before anything is typed or tapped.
        scene.Get<Lumora.Platform.UI.PageView>(MainSceneObjects.LogInSignUpPageView).ChangePage(SignInPagesBuilder.SignUpPage);
        scene.Host.StepSeconds(1);
        scene.Type(MainSceneObjects.SignupFullName, "Grace Hopper");
        scene.Type(MainSceneObjects.SignupEmail, email);
        scene.Type(MainSceneObjects.SignupPassword, password);
        scene.Type(MainSceneObjects.SignupConfirmPassword, confirm);
        scene.Tap(MainSceneObjects.SignupButton);
    }

    [Fact]
    public void Different_passwords_are_refused_with_their_own_message()
    {
        using var scene = new AccountsScene();
        FillSignUp(scene, "grace@example.com", "one", "two");

        Assert.Empty(scene.Http.Requests);
        Assert.Equal(("Passwords don't match", "Your passwords do not macth"), (scene.Window.m_Heading.Content, scene.Window.m_description.Content));
    }

    [Fact]
    public void The_email_is_tested_before_the_passwords()
    {
        using var scene = new AccountsScene();
        // Both the address, which lacks a top-level domain, and the passwords are wrong here, so
        // the heading reveals which check runs first.
        FillSignUp(scene, "grace@example", "one", "two");

        Assert.Equal("Invalid email", scene.Window.m_Heading.Content);
    }

    [Fact]
    public void Sign_up_sends_the_form_with_the_inviter_and_asks_about_becoming_a_publisher()
    {
        using var scene = new AccountsScene();
        FillSignUp(scene, "grace@example.com", "Navy-1906", "Navy-1906");

        var request = scene.Pending(ApiPath.USER_SIGN_UP);
        // Four fields are sent in this order. The confirmation is only compared locally and is not
        // part of the form, and the inviter comes from the app settings, not from the user.
        Assert.Equal(
            [("email", "grace@example.com"), ("password", "Navy-1906"), ("fullName", "Grace Hopper"), ("invitedBy", scene.Host.AppSettings.InviterId)],
            request.Form!.Fields.Select(f => (f.Name, f.Value)));
        Assert.Equal([AnalyticsParameter.Of("email", "grace@example.com")], scene.Host.Analytics.Last("ClickUserSignUp").Parameters);
        scene.Answer(ApiPath.USER_SIGN_UP, AccountsScene.User("grace@example.com", fullName: "Grace Hopper"));

        Assert.True(scene.QuestionShown);
        Assert.Equal("Interested in promoting your own avatars?", scene.Question.m_Heading.Content);
        Assert.Equal("Become a publisher!", scene.Question.m_description.Content);
        Assert.Equal("Sign me up", scene.Question.m_mainButtonTxt.Content);
        Assert.Equal("I\uFFFDLL DO IT LATER", scene.Question.m_secondaryButtonTxt.Content);
        Assert.Equal("grace@example.com", scene.Host.Analytics.Last("UserSignUpSucess").Parameters.Single().Text);
    }

    [Fact]
    public void Later_signs_in_with_the_new_account_when_no_email_is_stored()
    {
        using var scene = new AccountsScene();
        FillSignUp(scene, "grace@example.com", "Navy-1906", "Navy-1906");
        scene.Answer(ApiPath.USER_SIGN_UP, AccountsScene.User("grace@example.com"));
        scene.Tap(scene.Question.m_secondaryWindowButton.SceneObject);
        scene.Host.StepSeconds(1);

        Assert.False(scene.QuestionShown);
        Assert.Equal(0, scene.Get<Lumora.Platform.UI.PageView>(MainSceneObjects.LogInSignUpPageView).CurrentPage);
        // With no stored email, the new account's credentials are copied into the sign-in form,
        // and the sign-in is sent from there.
        Assert.Equal(("grace@example.com", "Navy-1906"), (scene.Manager.login_email.Text, scene.Manager.login_password.Text));
        Assert.Equal([("username", "grace@example.com"), ("password", "Navy-1906")], scene.Pending(ApiPath.USER_SIGN_IN).Form!.Fields.Select(f => (f.Name, f.Value)));
    }

    [Fact]
    public void Later_keeps_the_sign_in_form_when_an_email_is_stored()
    {
        using var scene = new AccountsScene(s =>
        {
            s.Host.Preferences.SetString(LogInSignupManager.LastEmailKey, "ada@example.com");
            s.Host.Credentials.Set(LogInSignupManager.LastPasswordName, "Sunny-Day-42");
            // Keeps the start from sending a sign-in of its own, so the one found at the end must
            // come from SignupSucessful.
            s.Manager.autoLogin = false;
        });
        FillSignUp(scene, "grace@example.com", "Navy-1906", "Navy-1906");
        scene.Answer(ApiPath.USER_SIGN_UP, AccountsScene.User("grace@example.com"));
        scene.Manager.SignupSucessful();

        Assert.Equal("ada@example.com", scene.Manager.login_email.Text);
        // The stored account takes precedence: the sign-in goes out for ada, not for the account
        // just created.
        Assert.Equal("ada@example.com", scene.Pending(ApiPath.USER_SIGN_IN).Form!.Fields[0].Value);
    }

    [Fact]
    public void A_sign_up_failure_shows_the_backend_text()
    {
        using var scene = new AccountsScene();
        // The two passwords match, so the form passes the local checks and the refusal comes from
        // the backend's 409 answer.
        FillSignUp(scene, "grace@example.com", "x", "x");
        scene.Answer(ApiPath.USER_SIGN_UP, "{\"error\":\"This email is already registered\"}", 409);

        Assert.Equal(("Error!", "This email is already registered"), (scene.Window.m_Heading.Content, scene.Window.m_description.Content));
        Assert.Equal("grace@example.com", scene.Host.Analytics.Last("UserSignUpFailed").Parameters.Single().Text);
        Assert.False(scene.QuestionShown);
    }
}
