/*
 * Builds the user and avatar records that the catalogue tests sign in with and send as backend
 * answers. Ids, addresses and titles derive from the id passed in, so a test can predict them, and
 * each call returns a new record that it may change freely.
 */
using LumoraAPIs;

namespace Lumora.App.Tests.Browse;

/// <summary>Small backend records for the catalogue's tests.</summary>
public static class Records
{
    public static UserDetails Viewer(params string[] favourites) => new()
    {
        _id = "viewer-1",
        email = "viewer@example.test",
        fullName = "Vera Viewer",
        role = "User",
        favourite_avatars = [.. favourites],
    };

    /// <summary>
    /// The empty state lets tests see how an address is joined when a part is missing.
    /// </summary>
    public static UserDetails Publisher(string id = "pub-1", string fullName = "Mira Novak", string publisherName = "Nova Studio") => new()
    {
        _id = id,
        email = $"{id}@example.test",
        fullName = fullName,
        publisherName = publisherName,
        role = "Publisher",
        city = "Berlin",
        state = "",
        country = "Germany",
        description = "Dance lessons",
        logo = $"{CatalogueScene.Backend}/logos/{id}.png",
        profilePicture = $"{CatalogueScene.Backend}/pictures/{id}.png",
    };

    /// <summary>
    /// The channel id comes from the publisher's id, so avatars of one publisher share a channel.
    /// The camera texts are "0" because a text that is not a number stops the centring and the
    /// AvatarViewed event.
    /// </summary>
    public static AvatarDetails Avatar(string id, UserDetails publisher, string access = "Public") => new()
    {
        _id = id,
        avatarTitle = "Avatar " + id,
        accessType = access,
        publisher = publisher,
        channelID = "channel-" + publisher._id,
        thumbnailURL = $"{CatalogueScene.Backend}/thumbnails/{id}.jpg",
        metaDataURL = $"{CatalogueScene.Backend}/metadata/{id}.json",
        avatarClipURL = $"{CatalogueScene.Backend}/clips/{id}.avi",
        cameraHeight = "0",
        cameraDistance = "0",
        cameraTilt = "0",
    };
}
