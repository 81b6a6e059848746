/*
 * Gives the objects of the main scene one shared spelling, so that the builder that creates an
 * object and the code that finds it later cannot drift apart. A builder passes a constant as the
 * new object's name, as MainViewBuilder, ProfilePageBuilder and MessageWindowsBuilder do, and a
 * look-up passes the same constant. Each value equals its own identifier, and nothing here holds
 * state or runs. The fields are const, so the compiler copies a value into the assembly that uses
 * it: after a change of value, rebuild those assemblies too, or they keep the old name.
 */
namespace Lumora.App.Scenes;

/// <summary>Names of the main scene's objects, for the components and tests that look them up.</summary>
public static class MainSceneObjects
{
    public const string EventSystem = "EventSystem";
    public const string RemoteConfig = "RemoteConfig";
    public const string MainCanvas = "MainCanvas";
    /// <summary>
    /// The page view itself. MainViewBuilder passes this name first and the names of the four pages
    /// after it, and the order of that call, not the order of the constants here, decides each
    /// page's index.
    /// </summary>
    public const string MainPageView = "MainPageView";
    /// <summary>
    /// Text names, not to be confused with the integers of the same identifiers in MainViewBuilder:
    /// MainSceneObjects.ProfilePage is a string, MainViewBuilder.ProfilePage is the index 0.
    /// </summary>
    public const string ProfilePage = "ProfilePage";
    public const string ARPage = "ARPage";
    public const string AvatarsPage = "AvatarsPage";
    public const string FeedbackPage = "FeedbackPage";
    public const string ProfileScrollView = "ProfileScrollView";
    public const string ShareFeedbackButton = "ShareFeedbackButton";
    public const string BottomBar = "BottomBar";
    public const string ProfileTab = "ProfileTab";
    public const string ARTab = "ARTab";
    public const string AvatarsTab = "AvatarsTab";
    public const string FeedbackTab = "FeedbackTab";

    public const string LogInSignupPage = "LogInSignupPage";
    /// <summary>
    /// Differs from LogInSignupPage in the case of one letter as well as in its ending. C# compares
    /// strings case-sensitively by default, so copy the constant rather than retype the text.
    /// </summary>
    public const string LogInSignUpPageView = "LogInSignUpPageView";
    public const string SignInPage = "SignInPage";
    public const string SignUpPage = "SignUpPage";
    public const string LoginEmail = "LoginEmail";
    public const string LoginPassword = "LoginPassword";
    public const string LoginButton = "LoginButton";
    public const string ForgotPasswordButton = "ForgotPasswordButton";
    public const string GoToSignUpButton = "GoToSignUpButton";
    public const string SignupFullName = "SignupFullName";
    public const string SignupEmail = "SignupEmail";
    public const string SignupPassword = "SignupPassword";
    public const string SignupConfirmPassword = "SignupConfirmPassword";
    public const string SignupButton = "SignupButton";
    public const string TermsText = "TermsText";
    public const string GoToSignInButton = "GoToSignInButton";
    public const string ForgotPasswordPage = "ForgotPasswordPage";
    public const string ForgotPasswordEmail = "ForgotPasswordEmail";
    public const string ForgotPasswordSubmitButton = "ForgotPasswordSubmitButton";
    public const string ForgotPasswordBackButton = "ForgotPasswordBackButton";
    /// <summary>
    /// Identifier and value share this exact spelling, so a look-up by literal text has to use it
    /// letter for letter; changing the value renames the scene object.
    /// </summary>
    public const string FogotPasswordCheckMailPage = "FogotPasswordCheckMailPage";
    public const string CheckMailDoneButton = "CheckMailDoneButton";

    public const string ProfileMenu = "ProfileMenu";
    /// <summary>
    /// The panel for the user's picture, which lies inside the outlined "ProfilePicture" frame and
    /// above its placeholder icon; it is not the frame itself.
    /// </summary>
    public const string ProfilePictureImage = "ProfilePictureImage";
    public const string ProfileName = "ProfileName";
    public const string ProfileEmail = "ProfileEmail";
    public const string FollowCount = "FollowCount";
    public const string ChangeDetailsButton = "ChangeDetailsButton";
    public const string ChangePictureButton = "ChangePictureButton";
    /// <summary>
    /// Built side by side with PublisherSettingsOption: ProfilePageBuilder creates both entries
    /// whatever the account is, so finding one of them says nothing about whether the user is a
    /// publisher.
    /// </summary>
    public const string BecomePublisherOption = "BecomePublisherOption";
    /// <summary>
    /// Exists only when HostSettings.DebugBuild is true. In other builds the entry is never
    /// created, rather than hidden, so a look-up has to cope with finding nothing.
    /// </summary>
    public const string DeveloperScreenOption = "DeveloperScreenOption";
    public const string PublisherSettingsOption = "PublisherSettingsOption";
    /// <summary>
    /// The outer column with the heading, the hint and the list. MyAvatarsList is the inner column,
    /// which carries the OwnAvatarsList component.
    /// </summary>
    public const string MyAvatarsSection = "MyAvatarsSection";
    public const string MyAvatarsList = "MyAvatarsList";
    public const string LogOutButton = "LogOutButton";
    public const string NotificationsToggle = "NotificationsToggle";
    public const string VersionLabel = "VersionLabel";
    public const string DeepLinks = "DeepLinks";
    public const string Notifications = "Notifications";

    public const string ChangeDetailsPage = "ChangeDetailsPage";
    public const string ChangeDetailsBackButton = "ChangeDetailsBackButton";
    public const string FullNameField = "FullNameField";
    public const string CurrentPasswordField = "CurrentPasswordField";
    public const string NewPasswordField = "NewPasswordField";
    public const string NewPasswordAgainField = "NewPasswordAgainField";
    public const string ChangeDetailsSubmitButton = "ChangeDetailsSubmitButton";
    public const string NewPasswordPage = "NewPasswordPage";
    public const string NewPasswordLaterButton = "NewPasswordLaterButton";
    public const string SetNewPasswordField = "SetNewPasswordField";
    public const string SetNewPasswordAgainField = "SetNewPasswordAgainField";
    public const string SetNewPasswordSubmitButton = "SetNewPasswordSubmitButton";

    public const string PublisherSignUpPage = "PublisherSignUpPage";
    public const string PublisherSignUpBackButton = "PublisherSignUpBackButton";
    public const string PublisherSignUpLogo = "PublisherSignUpLogo";
    public const string PublisherSignUpLogoButton = "PublisherSignUpLogoButton";
    /// <summary>
    /// The input fields of this form write "Signup" while its page, logo and submit button write
    /// "SignUp", so a name put together from a common prefix would miss some of them.
    /// </summary>
    public const string PublisherSignupName = "PublisherSignupName";
    public const string PublisherSignupAddress = "PublisherSignupAddress";
    public const string PublisherSignupEmail = "PublisherSignupEmail";
    public const string PublisherSignupDescription = "PublisherSignupDescription";
    public const string IndividualToggle = "IndividualToggle";
    public const string CompanyToggle = "CompanyToggle";
    public const string PublisherSignUpSubmitButton = "PublisherSignUpSubmitButton";
    public const string PublisherSignupThankYouPage = "PublisherSignupThankYouPage";
    public const string PublisherCard = "PublisherCard";
    public const string CardLogo = "CardLogo";
    public const string CardPublisherId = "CardPublisherId";
    public const string CardName = "CardName";
    public const string CardAddress = "CardAddress";
    public const string CardEmail = "CardEmail";
    public const string CardDescription = "CardDescription";
    public const string ContinueToAppButton = "ContinueToAppButton";
    public const string PublisherSettingsPage = "PublisherSettingsPage";
    public const string PublisherSettingsBackButton = "PublisherSettingsBackButton";
    public const string PublisherSettingsLogo = "PublisherSettingsLogo";
    public const string PublisherSettingsLogoButton = "PublisherSettingsLogoButton";
    public const string PublisherNameInput = "PublisherNameInput";
    public const string PublisherAddressInput = "PublisherAddressInput";
    public const string PublisherDisplayEmailInput = "PublisherDisplayEmailInput";
    public const string PublisherDescriptionInput = "PublisherDescriptionInput";
    public const string PublisherSettingsSaveButton = "PublisherSettingsSaveButton";

    public const string AppServices = "AppServices";
    public const string Accounts = "Accounts";

    public const string PopupCanvas = "PopupCanvas";
    /// <summary>
    /// Names the holder object, which stays active while the window is hidden. To tell whether the
    /// window is showing, look at its first child, the panel, not at this object.
    /// </summary>
    public const string OneOptionWindow = "OneOptionWindow";
    public const string TwoOptionWindow = "TwoOptionWindow";
    public const string LoadingCanvas = "LoadingCanvas";
    public const string LoadingScreen = "LoadingScreen";
    /// <summary>
    /// The child of LoadingScreen that is switched on and off. LoadingScreen stays active and
    /// carries the component that refers to this overlay.
    /// </summary>
    public const string LoadingOverlay = "LoadingOverlay";
}
