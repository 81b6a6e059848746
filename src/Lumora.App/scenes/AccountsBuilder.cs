/*
 * Connects the account logic to controls that already exist in the scene, so Build has to run
 * after the pages are built: the field assignments look their controls up by name straight away.
 * Control goes from Build through the three Set methods, which fill the components' fields, to
 * Wire, which attaches the button and toggle handlers, and from there to SubmitWithEnter. One
 * SceneLookup serves these steps, with names taken from MainSceneObjects. Once Build has returned,
 * the work is done by the components, called from the handlers attached here. The new-password
 * page is held by both the manager and the profile component, so a change to it affects both.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using LumoraAPIs;

namespace Lumora.App.Scenes;

/// <summary>
/// Adds the request layer, the analytics component and the account components to the main scene and wires them
/// to the pages' controls, found by name. The account components are attached to an inactive object whose fields
/// are set before it is activated, so that they are created with their controls in place.
/// </summary>
public static class AccountsBuilder
{
    /// <summary>
    /// Meant to run once per world: a second call would create another services object and another
    /// set of account components beside the first.
    /// </summary>
    public static void Build(World world)
    {
        var services = world.CreateObject(MainSceneObjects.AppServices);
        // These two go on an object that is not deactivated here, and they are added first, so
        // they are in place before the account components come alive at the end of the method.
        services.AddComponent<ApiWrapers>();
        services.AddComponent<AnalyticsManager>();

        var holder = world.CreateObject(MainSceneObjects.Accounts);
        // This has to come before the first AddComponent. On an active object a component could
        // start with its fields still null, for instance login_email before SetManager has
        // assigned it.
        holder.SetActive(false);
        var manager = holder.AddComponent<LogInSignupManager>();
        var profile = holder.AddComponent<ProfileInfoUpdater>();
        var publisher = holder.AddComponent<PublisherProfileInfoUpdator>();
        // Shared by the steps below and also captured by the publisher settings handler in Wire,
        // so it lives on after Build returns.
        var scene = new SceneLookup(world);
        SetManager(manager, scene);
        SetProfile(profile, scene);
        SetPublisher(publisher, scene);
        Wire(manager, profile, publisher, scene);
        // Both objects start hidden, but the manager holds them as meSection_MyAvatarts and
        // publisherSettingsOption and can show them later. Hiding them after the holder's
        // activation instead would undo anything the components had shown while starting.
        scene.Object(MainSceneObjects.MyAvatarsSection).SetActive(false);
        scene.Object(MainSceneObjects.PublisherSettingsOption).SetActive(false);
        // Activation stays last: a field that a component needs when it starts must be assigned
        // above this line.
        holder.SetActive(true);
    }

    private static void SetManager(LogInSignupManager m, SceneLookup scene)
    {
        // Pages and menu options are taken as whole objects, while the controls further down are
        // taken by component type, so the named object must carry the InputField, Image or Text
        // asked for.
        m.ProfileScanMyAvatarsPage = scene.Object(MainSceneObjects.ProfilePage);
        m.LogInSignupPage = scene.Object(MainSceneObjects.LogInSignupPage);
        m.PublisherSignUpPage = scene.Object(MainSceneObjects.PublisherSignUpPage);
        m.PublisherSignupThankYouPage = scene.Object(MainSceneObjects.PublisherSignupThankYouPage);
        m.ForgotPasswordPage = scene.Object(MainSceneObjects.ForgotPasswordPage);
        m.FogotPasswordCheckMailPage = scene.Object(MainSceneObjects.FogotPasswordCheckMailPage);
        m.NewPasswordPage = scene.Object(MainSceneObjects.NewPasswordPage);
        m.meSection_MyAvatarts = scene.Object(MainSceneObjects.MyAvatarsSection);
        // This option and the next are click targets in Wire as well, so each name must lead to an
        // object that can be both hidden and pressed.
        m.becomePublisherOption = scene.Object(MainSceneObjects.BecomePublisherOption);
        m.publisherSettingsOption = scene.Object(MainSceneObjects.PublisherSettingsOption);
        m.login_email = scene.Get<InputField>(MainSceneObjects.LoginEmail);
        m.login_password = scene.Get<InputField>(MainSceneObjects.LoginPassword);
        m.signup_email = scene.Get<InputField>(MainSceneObjects.SignupEmail);
        m.signup_password = scene.Get<InputField>(MainSceneObjects.SignupPassword);
        m.signup_confirmPassword = scene.Get<InputField>(MainSceneObjects.SignupConfirmPassword);
        m.signup_fullName = scene.Get<InputField>(MainSceneObjects.SignupFullName);
        m.forgotPasswordEmailInp = scene.Get<InputField>(MainSceneObjects.ForgotPasswordEmail);
        m.publisher_signup_name = scene.Get<InputField>(MainSceneObjects.PublisherSignupName);
        m.publisher_signup_address = scene.Get<InputField>(MainSceneObjects.PublisherSignupAddress);
        m.publisher_signup_email = scene.Get<InputField>(MainSceneObjects.PublisherSignupEmail);
        m.publisher_signup_description = scene.Get<InputField>(MainSceneObjects.PublisherSignupDescription);
        m.publisher_signup_logoImage = scene.Get<Image>(MainSceneObjects.PublisherSignUpLogo);
        m.card_logo_Image = scene.Get<Image>(MainSceneObjects.CardLogo);
        // The card shows its values in Text components, which cannot be typed into, unlike the
        // sign-up inputs of similar names above.
        m.publisherId = scene.Get<Text>(MainSceneObjects.CardPublisherId);
        m.card_Name = scene.Get<Text>(MainSceneObjects.CardName);
        m.card_Address = scene.Get<Text>(MainSceneObjects.CardAddress);
        m.card_email = scene.Get<Text>(MainSceneObjects.CardEmail);
        m.card_description = scene.Get<Text>(MainSceneObjects.CardDescription);
    }

    private static void SetProfile(ProfileInfoUpdater p, SceneLookup scene)
    {
        // The array fields could take several controls; this scene supplies one for each.
        p.userNamesTxt = [scene.Get<Text>(MainSceneObjects.ProfileName)];
        p.emailsTxt = [scene.Get<Text>(MainSceneObjects.ProfileEmail)];
        p.userNamesinp = [scene.Get<InputField>(MainSceneObjects.FullNameField)];
        p.followCountTxt = [scene.Get<Text>(MainSceneObjects.FollowCount)];
        p.profileImage = [scene.Get<Image>(MainSceneObjects.ProfilePictureImage)];
        p.changePasswordPage = scene.Object(MainSceneObjects.ChangeDetailsPage);
        p.changePasswordSubmitButton = scene.Get<Button>(MainSceneObjects.ChangeDetailsSubmitButton);
        // The same control as in userNamesinp above, so text set through one field is seen through
        // the other.
        p.fullNameField = scene.Get<InputField>(MainSceneObjects.FullNameField);
        p.currentPasswordField = scene.Get<InputField>(MainSceneObjects.CurrentPasswordField);
        p.newPasswordField = scene.Get<InputField>(MainSceneObjects.NewPasswordField);
        p.newPasswordAgainField = scene.Get<InputField>(MainSceneObjects.NewPasswordAgainField);
        // The manager holds this same page as NewPasswordPage. It differs from changePasswordPage:
        // that form has a field for the current password, while this one is given just the new
        // password and its repeat.
        p.setNewPasswordPage = scene.Object(MainSceneObjects.NewPasswordPage);
        p.setNewPasswordField = scene.Get<InputField>(MainSceneObjects.SetNewPasswordField);
        p.SetNewPasswordAgainField = scene.Get<InputField>(MainSceneObjects.SetNewPasswordAgainField);
        p.setNewChangePasswordSubmitButton = scene.Get<Button>(MainSceneObjects.SetNewPasswordSubmitButton);
    }

    private static void SetPublisher(PublisherProfileInfoUpdator p, SceneLookup scene)
    {
        // The settings page has its own logo and inputs, separate from the sign-up controls held
        // by the manager, so text in one form does not reach the other by itself.
        p.logoImages = [scene.Get<Image>(MainSceneObjects.PublisherSettingsLogo)];
        p.publisherNameinp = scene.Get<InputField>(MainSceneObjects.PublisherNameInput);
        p.addressinp = scene.Get<InputField>(MainSceneObjects.PublisherAddressInput);
        p.displayEmailinp = scene.Get<InputField>(MainSceneObjects.PublisherDisplayEmailInput);
        p.descriptioninp = scene.Get<InputField>(MainSceneObjects.PublisherDescriptionInput);
    }

    /// <summary>
    /// No component method is called during the wiring: the methods are handed over as handlers and
    /// run on a later click or toggle. Lambdas are used where a button does something other than
    /// call one component method.
    /// </summary>
    private static void Wire(LogInSignupManager m, ProfileInfoUpdater p, PublisherProfileInfoUpdator publisher, SceneLookup scene)
    {
        scene.Click(MainSceneObjects.LoginButton, m._UserLogin);
        scene.Click(MainSceneObjects.ForgotPasswordButton, m._ForgotPasswordTxt);
        scene.Click(MainSceneObjects.SignupButton, m._UserSignup);
        scene.Click(MainSceneObjects.ForgotPasswordSubmitButton, m._ForgotPasswordSubmit);
        // The three password fields are emptied before the page is shown, so that nothing typed on
        // an earlier visit reappears. The full name on the same form keeps its text.
        scene.Click(MainSceneObjects.ChangeDetailsButton, () =>
        {
            p.currentPasswordField.Text = "";
            p.newPasswordField.Text = "";
            p.newPasswordAgainField.Text = "";
            p.changePasswordPage.SetActive(true);
        });
        scene.Click(MainSceneObjects.ChangePictureButton, p._ChangeProfilePicture);
        scene.Click(MainSceneObjects.BecomePublisherOption, m._OpenPublisherSignUpPage);
        // The page is looked up when the option is pressed, not while wiring, so a wrong name here
        // would go unnoticed until then.
        scene.Click(MainSceneObjects.PublisherSettingsOption, () => scene.Object(MainSceneObjects.PublisherSettingsPage).SetActive(true));
        scene.Click(MainSceneObjects.LogOutButton, m._LogOut);
        scene.Click(MainSceneObjects.ChangeDetailsSubmitButton, p._ChangePasswordSubmitButton);
        scene.Click(MainSceneObjects.SetNewPasswordSubmitButton, p._ChangeNewPasswordSubmitButton);
        scene.Click(MainSceneObjects.PublisherSignUpLogoButton, m._SelectPublisherLogoButton);
        scene.Get<Toggle>(MainSceneObjects.IndividualToggle).OnValueChanged.AddPersistentListener(m._IndividualToggle);
        scene.Get<Toggle>(MainSceneObjects.CompanyToggle).OnValueChanged.AddPersistentListener(m._CompanyToggle);
        scene.Click(MainSceneObjects.PublisherSignUpSubmitButton, m._PublisherSignUpButton);
        // Declining the publisher page right after sign-up goes on to sign in, as the prompt's later button does.
        scene.Click(MainSceneObjects.PublisherSignUpBackButton, () =>
        {
            // An active login page tells the two routes apart: it means the publisher page was
            // opened during sign-up, so the sign-up is carried on. When the page was opened from
            // the profile with the login page inactive, this handler does nothing.
            if (m.LogInSignupPage.ActiveSelf)
            {
                m.SignupSucessful();
            }
        });
        scene.Click(MainSceneObjects.ContinueToAppButton, m._ContinueToAppButton);
        scene.Click(MainSceneObjects.PublisherSettingsLogoButton, publisher._SelectPublisherLogoButton);
        scene.Click(MainSceneObjects.PublisherSettingsSaveButton, publisher.Send_PublisherUpdateInfo);
        SubmitWithEnter(scene);
    }

    /// <summary>Enter in a form's field presses the form's button, as a tap on it would.</summary>
    private static void SubmitWithEnter(SceneLookup scene)
    {
        // The button's name comes first and the fields that press it follow. Enter in the email
        // field therefore runs _UserLogin too, even if the password is still empty.
        scene.Submits(MainSceneObjects.LoginButton, MainSceneObjects.LoginEmail, MainSceneObjects.LoginPassword);
        scene.Submits(MainSceneObjects.SignupButton, MainSceneObjects.SignupFullName, MainSceneObjects.SignupEmail,
            MainSceneObjects.SignupPassword, MainSceneObjects.SignupConfirmPassword);
        scene.Submits(MainSceneObjects.ForgotPasswordSubmitButton, MainSceneObjects.ForgotPasswordEmail);
        // The full name is listed with the passwords, so Enter after editing just the name submits
        // the whole form through _ChangePasswordSubmitButton.
        scene.Submits(MainSceneObjects.ChangeDetailsSubmitButton, MainSceneObjects.FullNameField, MainSceneObjects.CurrentPasswordField,
            MainSceneObjects.NewPasswordField, MainSceneObjects.NewPasswordAgainField);
        scene.Submits(MainSceneObjects.SetNewPasswordSubmitButton, MainSceneObjects.SetNewPasswordField, MainSceneObjects.SetNewPasswordAgainField);
        scene.Submits(MainSceneObjects.PublisherSignUpSubmitButton, MainSceneObjects.PublisherSignupName, MainSceneObjects.PublisherSignupAddress,
            MainSceneObjects.PublisherSignupEmail, MainSceneObjects.PublisherSignupDescription);
        // A field added to a form must be added to its button's list here as well, or Enter in it
        // will not submit the form.
        scene.Submits(MainSceneObjects.PublisherSettingsSaveButton, MainSceneObjects.PublisherNameInput, MainSceneObjects.PublisherAddressInput,
            MainSceneObjects.PublisherDisplayEmailInput, MainSceneObjects.PublisherDescriptionInput);
    }
}
