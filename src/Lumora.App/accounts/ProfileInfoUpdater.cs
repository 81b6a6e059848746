/*
 * Copies a signed-in record into the labels and fields of the screens, and sends changes back
 * along two paths. Name and password changes go through SendUpdate, whose answer arrives at
 * LogInSignupManager's sign-in handlers; they collect the sent password with TakeSentPassword and
 * close the loading request. A new picture is handled here from upload to display by the
 * UploadPicture routine. OnUpdate keeps the submit buttons in step with the fields.
 * UpdateUserProfileInfo must have run before an update is sent, because it supplies the user id.
 */
using System.Collections;
using System.Globalization;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Json;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>
/// Shows the signed-in user's name, e-mail, follow count and picture wherever the screens show them; changes the
/// name and password, sets a new password after a reset, and replaces the picture with one from the gallery.
/// </summary>
public sealed class ProfileInfoUpdater : Component
{
    public const string FollowingPrefix = "<color=#FF8672>FOLLOWING</color>  ";

    private static readonly WorldSlot<ProfileInfoUpdater> _instanceSlot = new();

    /// <summary>The stepping world's profile updater.</summary>
    public static ref ProfileInfoUpdater? instance => ref _instanceSlot.Value;

    public List<Text> userNamesTxt = [];
    public List<Text> emailsTxt = [];
    public List<InputField> userNamesinp = [];
    public List<InputField> emailsinp = [];
    public List<Text> followCountTxt = [];
    public List<Image> profileImage = [];
    /// <summary>The change-details page (name and password).</summary>
    public SceneObject changePasswordPage = null!;
    public Button changePasswordSubmitButton = null!;
    public InputField fullNameField = null!;
    public InputField currentPasswordField = null!;
    public InputField newPasswordField = null!;
    public InputField newPasswordAgainField = null!;
    /// <summary>The new-password page shown after a reset.</summary>
    public SceneObject setNewPasswordPage = null!;
    public InputField setNewPasswordField = null!;
    public InputField SetNewPasswordAgainField = null!;
    public Button setNewChangePasswordSubmitButton = null!;
    public Texture? ThumbnailTexture;
    /// <summary>The password typed at the last sign-in.</summary>
    public string currentPassword = "";
    public string userID = "";
    /// <summary>The name the change-details form compares against (the record's <c>username</c>).</summary>
    public string fullName = "";

    private string? _sentPassword;

    public void UpdateUserProfileInfo(UserDetails userInfo)
    {
        userID = userInfo._id;
        fullName = userInfo.username;
        foreach (var label in userNamesTxt)
        {
            label.Content = userInfo.fullName;
        }
        foreach (var input in userNamesinp)
        {
            input.Text = userInfo.fullName;
        }
        foreach (var label in emailsTxt)
        {
            label.Content = userInfo.email;
        }
        foreach (var input in emailsinp)
        {
            input.Text = userInfo.email;
        }
        // Three followed channels give the prefix followed by "3"; the list must not be null.
        var follows = FollowingPrefix + userInfo.followed_Channels.Count.ToString(CultureInfo.InvariantCulture);
        foreach (var label in followCountTxt)
        {
            label.Content = follows;
        }
    }

    public void _ChangePasswordSubmitButton()
    {
        // The update carries a password in any case, so an empty new-password field resends the
        // current one: a change of name alone leaves "abc" as "abc".
        SendUpdate(newPasswordField.Text.Length > 0 ? newPasswordField.Text : currentPassword);
        AccountMessages.Show("Details Updated", "Your details have been updated sucessfully !");
        setNewPasswordPage.SetActive(false);
    }

    public void _ChangeNewPasswordSubmitButton()
    {
        SendUpdate(setNewPasswordField.Text.Length > 0 ? setNewPasswordField.Text : currentPassword);
        AccountMessages.Show("Password Updated", "Your password have been updated sucessfully !");
        setNewPasswordPage.SetActive(false);
    }

    /// <summary>
    /// The password the last profile update carried, once: the sign-in answer that follows takes it as the password
    /// to store. Null when no update is waiting for its answer.
    /// </summary>
    public string? TakeSentPassword()
    {
        var sent = _sentPassword;
        // Cleared on reading, so an ordinary sign-in later does not put an old password back into
        // the sign-in field.
        _sentPassword = null;
        return sent;
    }

    public void LoadProfilePic()
    {
        // Taken from the manager's record, so currenUserData must be replaced before this is
        // called, or the previous picture is loaded again.
        var url = LogInSignupManager.instance?.currenUserData.profilePicture ?? "";
        StartRoutine(AccountPictures.Download(World, url, texture =>
        {
            ThumbnailTexture = texture;
            AccountPictures.Show(World, profileImage, texture);
        }));
    }

    public void _ChangeProfilePicture() => PickImage();

    public void PickImage() => AccountPictures.Pick(World, (_, jpeg) => StartRoutine(UploadPicture(jpeg)));

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (changePasswordPage.ActiveSelf)
        {
            // Two ways to enable the button. A new name with an empty new password needs no
            // current password. A new password needs the right current one and a matching repeat,
            // whether or not the name changed: with "a1" current, entries "a1", "b2", "b2" pass,
            // while "a1", "b2", "b3" do not.
            changePasswordSubmitButton.Interactable =
                (fullNameField.Text != fullName && newPasswordField.Text.Length == 0)
                || (currentPasswordField.Text == currentPassword && newPasswordField.Text == newPasswordAgainField.Text && newPasswordField.Text.Length > 0);
        }
        if (setNewPasswordPage.ActiveSelf)
        {
            // No current password is asked for here. The length test is needed because two empty
            // fields are equal.
            setNewChangePasswordSubmitButton.Interactable =
                setNewPasswordField.Text == SetNewPasswordAgainField.Text && setNewPasswordField.Text.Length > 0;
        }
    }

    private void SendUpdate(string password)
    {
        var manager = LogInSignupManager.instance;
        // Returns before anything is set: without the manager no handler would take the sent
        // password or close the loading request.
        if (manager is null || ApiWrapers.instance is not { } api)
        {
            return;
        }
        // Stored before sending, so the answer handler finds it however soon the answer comes.
        _sentPassword = password;
        LoadingScreen._instance?.BeginRequest();
        api.Send_UserUpdateProfile(userID, fullNameField.Text, password);
    }

    private IEnumerator UploadPicture(byte[] jpeg)
    {
        var manager = LogInSignupManager.instance;
        if (manager is null)
        {
            yield break;
        }
        var form = new HttpForm().AddField("userID", manager.currenUserData._id).AddFile("uploadPicture", jpeg);
        LoadingScreen._instance?.BeginRequest("Uploading...");
        var request = BackendRequest.Post(World, ApiPath.UPLOAD_PROFILE_PICTURE, form);
        yield return request;
        // Called right after the wait and before the failure checks, so each exit below leaves the
        // loading screen's requests balanced.
        LoadingScreen._instance?.EndRequest();
        if (BackendRequest.FailureOf(request) is { } failure)
        {
            Log.Info(request.IsNetworkError ? "failed network error !" : "has error");
            AccountMessages.ShowError(failure);
            yield break;
        }
        // A request that succeeded may still carry a body that is no user record; the old record
        // then stays in place.
        if (!FieldJson.TryRead<UserDetails>(request.Text, out var record, out var error))
        {
            Log.Error($"Profile picture answer unreadable: {error}");
            AccountMessages.ShowError(BackendRequest.UnreadableAnswer);
            yield break;
        }
        Log.Info("uploaded");
        manager.currenUserData = record;
        LoadProfilePic();
    }
}
