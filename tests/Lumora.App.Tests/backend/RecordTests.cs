/*
 * Pins the data records of the request layer: the names and order of their public fields, and how
 * FieldJson fills them from JSON. The layout theory uses reflection alone, while the two facts
 * parse small literals.
 */
using System.Reflection;
using Lumora.Platform.Json;
using LumoraAPIs;

namespace Lumora.App.Tests.Backend;

public sealed class RecordTests
{
    /// <summary>
    /// Each text lists a type's public fields, separated by single spaces, in the order reflection
    /// returns them.
    /// </summary>
    public static TheoryData<Type, string> Layouts => new()
    {
        { typeof(UserDetails), "profilePicture active role followed_Channels favourite_avatars city state country description publisherType publisherName publisherDisplayEmail logo _id email username fullName goToResetPswd hash __v" },
        { typeof(AvatarDetails), "accessType _id avatarTitle cameraHeight avatarClipURL metaDataURL thumbnailURL cameraDistance cameraTilt cameraIsTiltedUp publisher campaignID channelID callToActionUrl callToActionText createdDate __v" },
        { typeof(ChannelDetails), "channelPicture followers campaigns _id channelName channelDescription createdBy createdDate __v" },
        { typeof(CampaignDetails), "avatarList _id campaignName createdBy createdDate __v" },
        { typeof(UserCollection), "userList" },
        { typeof(AvatarCollection), "avatarList" },
        { typeof(ChannelCollection), "channelList" },
        { typeof(UpgradeToPublisherBody), "userID city state country description publisherType publisherDisplayEmail" },
        { typeof(DeepLinkDetails), "avatarId sender" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Records_carry_their_public_fields_in_order(Type record, string fields)
    {
        // Compares whole sequences, so adding, removing, renaming or moving a public field fails
        // until the layout text is changed too.
        Assert.Equal(fields.Split(' '), record.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name));
    }

    [Fact]
    public void Keys_are_matched_by_exact_name_and_values_keep_their_case()
    {
        // Offers near-miss keys next to the exact ones: "Role" must not overwrite "role", nor
        // "_ID" replace "_id". UserDetails has no createdDate field, so that key must be ignored
        // without an error.
        var user = FieldJson.Read<UserDetails>("""{"role":"publisher","Role":"Publisher","_ID":"x","_id":"u1","__v":4,"createdDate":"2024-01-01"}""");

        Assert.Equal(("publisher", "u1", 4), (user.role, user._id, user.__v));
        Assert.NotEqual("Publisher", user.role);
    }

    [Fact]
    public void The_creation_date_is_not_filled_from_an_answer()
    {
        var avatar = FieldJson.Read<AvatarDetails>("""{"_id":"a1","createdDate":"2024-05-06T07:08:09Z","publisher":{"fullName":"F"}}""");

        // The key matches a field of this name, yet the value stays at its default, while the
        // nested publisher after it is still read.
        Assert.Equal(default, avatar.createdDate);
        Assert.Equal("F", avatar.publisher.fullName);
    }
}
