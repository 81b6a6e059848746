/*
 * Builds a repeatable JSON text of avatar records for the reader benchmark to parse. Create fills
 * a collection in a loop, takes each nested publisher from the Publisher method, and turns the
 * whole collection into text with FieldJson. Every value comes from the loop index or a constant,
 * so equal counts give equal records and runs can be compared.
 */
using Lumora.Platform.Json;
using LumoraAPIs;

namespace Lumora.Client.Benchmarks;

/// <summary>The answer of the all-avatars request with every field filled, as the backend sends it.</summary>
public static class AvatarListJson
{
    /// <summary>
    /// A count of zero or less skips the loop and writes a collection with no avatars added.
    /// </summary>
    public static string Create(int count)
    {
        var collection = new AvatarCollection();
        for (var i = 0; i < count; i++)
        {
            // Remainders spread the values: avatar 57 is public and has publisher 7, campaign 1,
            // channel 17 and __v 0. The x24 format pads a lower-case hex number to 24 digits, so
            // the id of avatar 57 ends in 39.
            collection.avatarList.Add(new AvatarDetails
            {
                accessType = i % 5 == 0 ? "Private" : "Public",
                _id = $"{i:x24}",
                avatarTitle = $"Avatar number {i} dancing",
                cameraHeight = "1.25",
                avatarClipURL = $"http://127.0.0.1:5000/content/clips/{i:x24}.avi",
                metaDataURL = $"http://127.0.0.1:5000/content/clips/{i:x24}.json",
                thumbnailURL = $"http://127.0.0.1:5000/content/thumbs/{i:x24}.jpg",
                cameraDistance = "2.5",
                cameraTilt = "12.5",
                cameraIsTiltedUp = i % 2 == 0,
                publisher = Publisher(i % 50),
                campaignID = $"{i % 7:x24}",
                channelID = $"{i % 20:x24}",
                callToActionUrl = "https://example.test/shop?item=" + i,
                callToActionText = "Shop now",
                __v = i % 3,
            });
        }
        return FieldJson.Write(collection);
    }

    /// <summary>
    /// Called with 0 to 49, so publishers repeat every 50 avatars, each time as a new object.
    /// Publisher 2 has favourites 6, 7 and 8, so no two publishers share one.
    /// </summary>
    private static UserDetails Publisher(int i) => new()
    {
        profilePicture = $"http://127.0.0.1:5000/content/profiles/{i:x24}.jpg",
        active = true,
        role = "Publisher",
        followed_Channels = [$"{i:x24}", $"{i + 1:x24}"],
        favourite_avatars = [$"{i * 3:x24}", $"{i * 3 + 1:x24}", $"{i * 3 + 2:x24}"],
        city = "Main Street 1",
        description = "We publish dances and songs in volumetric video.",
        publisherType = "Company",
        publisherName = $"Studio {i}",
        publisherDisplayEmail = $"studio{i}@example.test",
        logo = $"http://127.0.0.1:5000/content/logos/{i:x24}.png",
        _id = $"{i:x24}",
        email = $"studio{i}@example.test",
        username = $"studio{i}@example.test",
        fullName = $"Studio Owner {i}",
        hash = "a1b2c3d4e5f6a1b2c3d4e5f6a1b2c3d4e5f6a1b2c3d4e5f6",
        __v = 1,
    };
}
