using Lumora.Server.Content;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;
using Lumora.Volumetric;

namespace Lumora.Server.Catalogue;

/// <summary>
/// Turns stored records into the app's wire records, with absolute content URLs and never a password hash. An
/// avatar's clip is the one the asking client plays (it names the formats in <see cref="ClipFormatsHeader"/>).
/// </summary>
public sealed class WireMapper(IContentStore content, IHttpContextAccessor requests)
{
    /// <summary>The signed-in user's own record, with its follows and favourites.</summary>
    public UserDetails OwnUser(User user, IReadOnlyList<string> followedChannels, IReadOnlyList<string> favouriteAvatars) =>
        User(user, followedChannels, favouriteAvatars, user.Email, user.Username, user.MustResetPassword);

    /// <summary>
    /// Another user as others see it: a publisher's contact e-mail stays (the app reports it with streamed
    /// avatars), a viewer's e-mail, user name, follows and favourites are left empty.
    /// </summary>
    public UserDetails PublicUser(User user) =>
        User(user, [], [], user.IsPublisher ? user.Email : "", user.IsPublisher ? user.Username : "", goToResetPswd: false);

    public AvatarDetails Avatar(Avatar avatar) =>
        Avatar(avatar, PublicUser(avatar.Publisher ?? throw new InvalidOperationException("The avatar's publisher is not loaded")));

    /// <summary>An avatar with its publisher already mapped (one record shared by all of that publisher's avatars).</summary>
    public AvatarDetails Avatar(Avatar avatar, UserDetails publisher)
    {
        var (clip, metaData) = ClipContent.Offered(avatar.ClipPath, avatar.MetaDataPath, ClientPlaysMp4);
        return new(
            avatar.AccessType, avatar.Id, avatar.AvatarTitle, avatar.CameraHeight,
            content.Url(clip), content.Url(metaData), content.Url(avatar.ThumbnailPath),
            avatar.CameraDistance, avatar.CameraTilt, avatar.CameraIsTiltedUp,
            publisher, avatar.CampaignId ?? "", avatar.ChannelId,
            avatar.CallToActionUrl, avatar.CallToActionText, avatar.CreatedUtc, avatar.Version);
    }

    /// <summary>Whether the request being answered (if any) comes from a client that plays format-2 clips.</summary>
    public bool ClientPlaysMp4 => ClipFormatsHeader.PlaysMp4(
        requests.HttpContext?.Request.Headers[ClipFormatsHeader.Name] is { Count: > 0 } header ? header.ToString() : null);

    public ChannelDetails Channel(Channel channel, IReadOnlyList<User> followers, IReadOnlyList<CampaignDetails> campaigns) =>
        new(content.Url(channel.ChannelPicturePath), [.. followers.Select(PublicUser)], campaigns, channel.Id,
            channel.ChannelName, channel.ChannelDescription, channel.CreatedById, channel.CreatedUtc, channel.Version);

    public CampaignDetails Campaign(Campaign campaign, User createdBy, IReadOnlyList<Avatar> avatars) =>
        new([.. avatars.Select(Avatar)], campaign.Id, campaign.CampaignName, PublicUser(createdBy), campaign.CreatedUtc, campaign.Version);

    private UserDetails User(User user, IReadOnlyList<string> followed, IReadOnlyList<string> favourites, string email, string username, bool goToResetPswd) =>
        new(content.Url(user.ProfilePicturePath), user.Active, user.Role, followed, favourites,
            user.City, user.State, user.Country, user.Description, user.PublisherType, user.PublisherName,
            user.PublisherDisplayEmail, content.Url(user.LogoPath), user.Id, email, username, user.FullName,
            goToResetPswd, Hash: "", user.Version);
}
