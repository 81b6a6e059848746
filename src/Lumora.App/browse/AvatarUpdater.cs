using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>
/// Renames a publisher's own avatar: the edit control of a tile opens the editing panel with its thumbnail and
/// title; a successful save shows the new title on the tile and returns to the publisher's avatars.
/// </summary>
public sealed class AvatarUpdater : Component
{
    private static readonly WorldSlot<AvatarUpdater> _instanceSlot = new();

    /// <summary>The stepping world's avatar editor; set when the component is created.</summary>
    public static ref AvatarUpdater? _instatnce => ref _instanceSlot.Value;

    public SceneObject m_myAvatarsPanel = null!;
    public SceneObject m_editAvatarsPanel = null!;
    public Image m_avatarThumbnailImage = null!;
    public InputField m_avatarNameInputField = null!;
    public AvatarTile? m_avatarTile;

    private ApiWrapers Api => ApiWrapers.Of(World);

    public void OpenEditScreen()
    {
        m_myAvatarsPanel.SetActive(false);
        m_editAvatarsPanel.SetActive(true);
    }

    /// <summary>Sends the new title with every other value as the tile's record has it.</summary>
    public void UpdateAvatar()
    {
        if (m_avatarTile is not { } tile)
        {
            return;
        }
        var record = tile.avatarDetails;
        Api.Send_UpdateAvatar(m_avatarNameInputField.Text, record.publisher._id, record.cameraDistance, record.cameraTilt,
            record.cameraIsTiltedUp, record.callToActionUrl, record.callToActionText, record._id);
    }

    public void onRecievedUpdateAvatarResponse(AvatarDetails data)
    {
        if (m_avatarTile is { IsDestroyed: false } tile)
        {
            tile.SetTitle(m_avatarNameInputField.Text);
        }
        AccountMessages.Show("Avatar Updated", "Your avatar has been updated successfully");
        m_myAvatarsPanel.SetActive(true);
        m_editAvatarsPanel.SetActive(false);
    }

    public void onUpdateAvatarFailed(string error) => AccountMessages.ShowError(error);

    protected override void OnCreate()
    {
        base.OnCreate();
        _instatnce = this;
    }

    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.To(() => ref Api.onRecievedUpdateAvatarResponse, onRecievedUpdateAvatarResponse),
        Subscription.To(() => ref Api.onUpdateAvatarFailed, onUpdateAvatarFailed),
    ];

}
