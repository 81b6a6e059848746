/// <summary>Names of the main scene's objects, for the components and tests that look them up.</summary>
public static class MainSceneObjects
{
    public const string EventSystem = "EventSystem";
    public const string RemoteConfig = "RemoteConfig";
    public const string MainCanvas = "MainCanvas";
    public const string MainPageView = "MainPageView";
    public const string ProfilePage = "ProfilePage";
    public const string ARPage = "ARPage";
    public const string AvatarsPage = "AvatarsPage";
    public const string FeedbackPage = "FeedbackPage";
    public const string ProfileScrollView = "ProfileScrollView";
    public const string AvatarsScrollView = "AvatarsScrollView";
    public const string ShareFeedbackButton = "ShareFeedbackButton";
    public const string BottomBar = "BottomBar";
    public const string ProfileTab = "ProfileTab";
    public const string ARTab = "ARTab";
    public const string AvatarsTab = "AvatarsTab";
    public const string FeedbackTab = "FeedbackTab";

    public const string LogInSignupPage = "LogInSignupPage";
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
    public const string FogotPasswordCheckMailPage = "FogotPasswordCheckMailPage";
    public const string CheckMailDoneButton = "CheckMailDoneButton";

    public const string PopupCanvas = "PopupCanvas";
    public const string OneOptionWindow = "OneOptionWindow";
    public const string TwoOptionWindow = "TwoOptionWindow";
    public const string LoadingCanvas = "LoadingCanvas";
    public const string LoadingScreen = "LoadingScreen";
    public const string LoadingOverlay = "LoadingOverlay";
}
