/*
 * Leads a signed-up user through an optional upgrade to a publisher account. The prompt opens the
 * form or goes straight on to SignupSucessful; the form collects a type and a logo in fields, and
 * _PublisherSignUpButton sends them with the texts. The answer comes back to one of two handlers:
 * success fills and shows the thank-you card, whose button also leads to SignupSucessful, while
 * failure shows the error.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>The publisher upgrade: the prompt after sign-up, the publisher sign-up page and the thank-you card.</summary>
public sealed partial class LogInSignupManager
{
    /// <summary>The prompt's secondary caption; its second character is U+FFFD.</summary>
    public const string DoItLaterCaption = "I\uFFFDLL DO IT LATER";

    public SceneObject PublisherSignUpPage = null!;
    public SceneObject PublisherSignupThankYouPage = null!;
    public InputField publisher_signup_name = null!;
    public InputField publisher_signup_address = null!;
    public InputField publisher_signup_email = null!;
    public InputField publisher_signup_description = null!;
    public Image publisher_signup_logoImage = null!;
    public Image card_logo_Image = null!;
    public Text publisherId = null!;
    public Text card_Name = null!;
    public Text card_Address = null!;
    public Text card_email = null!;
    public Text card_description = null!;
    /// <summary>The picked logo as JPEG; none until one is picked, kept after the request is sent.</summary>
    public byte[]? publisherLogoData;
    /// <summary>"Individual" or "Company".</summary>
    public string publisherType = "Individual";

    public void SignupBecomePublisherPrompt()
    {
        if (TwoOptionWindow.instance is not { } window)
        {
            return;
        }
        window.SetWindow("Interested in promoting your own avatars?", "Become a publisher!", _OpenPublisherSignUpPage, SignupSucessful,
            "Sign me up", DoItLaterCaption);
        window.SetIsVisible(true);
    }

    /// <summary>
    /// Needs currenUserData to be set already, since the form's name and e-mail are prefilled from
    /// it.
    /// </summary>
    public void _OpenPublisherSignUpPage()
    {
        TwoOptionWindow.instance?.SetIsVisible(false);
        PublisherSignUpPage.SetActive(true);
        publisher_signup_name.Text = currenUserData.fullName;
        publisher_signup_email.Text = currenUserData.email;
        Analytics.LogEvent("ClickBecomePublisher", AnalyticsValues.Email(currenUserData.email));
    }

    /// <summary>
    /// Only switching on counts. When one toggle goes off as the other goes on, the off call must
    /// not touch the type, or the order of the two calls would decide the result.
    /// </summary>
    public void _IndividualToggle(bool state)
    {
        if (state)
        {
            publisherType = "Individual";
        }
    }

    public void _CompanyToggle(bool state)
    {
        if (state)
        {
            publisherType = "Company";
        }
    }

    public void _SelectPublisherLogoButton() => AccountPictures.Pick(World, (texture, jpeg) =>
    {
        publisherLogoData = jpeg;
        // The card's logo is set here as well, long before the card is shown, because the success
        // handler fills in only its texts.
        AccountPictures.Show(World, [publisher_signup_logoImage, card_logo_Image], texture);
    });

    /// <summary>
    /// BeginRequest is paired with the EndRequest that opens both the success and the failure
    /// handler; a new way for the request to end needs one too. The logo argument is null when no
    /// picture was picked.
    /// </summary>
    public void _PublisherSignUpButton()
    {
        BeginRequest();
        Api.Send_UpgradeRoleToPublisher(currenUserData._id, publisher_signup_address.Text, publisher_signup_description.Text, publisherType,
            publisher_signup_email.Text, publisherLogoData);
        Analytics.LogEvent("ClickPublisherSignupSubmit", AnalyticsValues.Email(currenUserData.email));
    }

    public void onUpgradeRoleToPublisherResponse(UserDetails data)
    {
        EndRequest();
        // From here on the account data is the upgraded one from the answer, which later steps
        // read.
        currenUserData = data;
        PublisherSignUpPage.SetActive(false);
        publisherId.Content = data._id;
        card_Name.Content = data.fullName;
        card_Address.Content = data.city + data.state + data.country;
        card_email.Content = data.publisherDisplayEmail;
        card_description.Content = data.description;
        PublisherSignupThankYouPage.SetActive(true);
        ShowRoleOptions(withOwnAvatars: false);
        Analytics.LogEvent("BecomePublisherSucess", AnalyticsValues.Email(data.email));
    }

    /// <summary>
    /// The form stays open with its texts, type and logo untouched, so the user can correct them
    /// and submit again.
    /// </summary>
    public void onUpgradeRoleToPublisherFailed(string error)
    {
        EndRequest();
        AccountMessages.ShowError(error);
        Analytics.LogEvent("BecomePublisherFailed", AnalyticsValues.Email(publisher_signup_email.Text));
    }

    public void _ContinueToAppButton()
    {
        PublisherSignupThankYouPage.SetActive(false);
        SignupSucessful();
    }
}
