/*
 * Drives the account forms by keyboard in an AccountsScene: each test fills the fields, presses
 * Enter through PressEnter and then reads what reached the scripted backend. Typing and tapping
 * come before PressEnter because they decide which field has the focus.
 */
using Lumora.Platform.UI;
using LumoraAPIs;

namespace Lumora.App.Tests.Accounts;

/// <summary>Enter in a form's field sends the form as its button would.</summary>
public sealed class EnterSubmitsTests
{
    [Theory]
    [InlineData(MainSceneObjects.LoginEmail)]
    [InlineData(MainSceneObjects.LoginPassword)]
    public void Enter_in_a_sign_in_field_signs_in(string field)
    {
        using var scene = new AccountsScene();
        scene.Type(MainSceneObjects.LoginEmail, "ada@example.com");
        scene.Type(MainSceneObjects.LoginPassword, "Sunny-Day-42");
        // Typing ended in the password field, so this tap brings the focus to the field under
        // test.
        scene.Tap(field);
        PressEnter(scene);

        var request = scene.Pending(ApiPath.USER_SIGN_IN);
        Assert.Equal([("username", "ada@example.com"), ("password", "Sunny-Day-42")], request.Form!.Fields.Select(f => (f.Name, f.Value)));
    }

    [Fact]
    public void Enter_in_the_forgotten_password_field_sends_the_mail_request()
    {
        using var scene = new AccountsScene();
        scene.Tap(MainSceneObjects.ForgotPasswordButton);
        scene.Type(MainSceneObjects.ForgotPasswordEmail, "ada@example.com");
        PressEnter(scene);

        Assert.Equal("ada@example.com", scene.Pending(ApiPath.RESET_PASSWORD).Form!.Fields.Single().Value);
    }

    [Fact]
    public void Enter_while_the_form_button_cannot_be_pressed_sends_nothing()
    {
        using var scene = new AccountsScene();
        scene.Type(MainSceneObjects.LoginEmail, "ada@example.com");
        scene.Find(MainSceneObjects.LoginButton).GetComponent<Button>()!.Interactable = false;
        PressEnter(scene);

        Assert.Empty(scene.Http.Requests);
    }

    /// <summary>
    /// The step runs the frame in which the key press is handled; without it the assertions would
    /// look too early.
    /// </summary>
    private static void PressEnter(AccountsScene scene)
    {
        scene.Host.Input.PressKey(UIKeys.Enter);
        scene.Host.Step();
    }
}
