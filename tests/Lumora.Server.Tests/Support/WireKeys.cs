/*
 * Holds the expected JSON property names per record type, with helpers to read a record's actual
 * names and check an id's form. The order of the entries matters when a test compares an array
 * with the result of Of.
 */
using System.Text.Json;

namespace Lumora.Server.Tests.Support;

/// <summary>The app's record keys in their order.</summary>
public static class WireKeys
{
    public static readonly string[] User =
    [
        "profilePicture", "active", "role", "followed_Channels", "favourite_avatars", "city", "state", "country",
        "description", "publisherType", "publisherName", "publisherDisplayEmail", "logo", "_id", "email", "username",
        "fullName", "goToResetPswd", "hash", "__v",
    ];

    public static readonly string[] Avatar =
    [
        "accessType", "_id", "avatarTitle", "cameraHeight", "avatarClipURL", "metaDataURL", "thumbnailURL",
        "cameraDistance", "cameraTilt", "cameraIsTiltedUp", "publisher", "campaignID", "channelID", "callToActionUrl",
        "callToActionText", "createdDate", "__v",
    ];

    public static readonly string[] Channel =
        ["channelPicture", "followers", "campaigns", "_id", "channelName", "channelDescription", "createdBy", "createdDate", "__v"];

    public static readonly string[] Campaign = ["avatarList", "_id", "campaignName", "createdBy", "createdDate", "__v"];

    /// <summary>
    /// EnumerateObject yields properties in document order, so the result reflects the order sent,
    /// duplicates included.
    /// </summary>
    public static string[] Of(JsonElement record) => [.. record.EnumerateObject().Select(p => p.Name)];

    /// <summary>
    /// Accepts exactly 24 lowercase hex characters, such as TestBackend.InviterId; null, uppercase
    /// A to F or a 32-character GUID gives false.
    /// </summary>
    public static bool IsId(string? text) => text is { Length: 24 } && text.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');
}
