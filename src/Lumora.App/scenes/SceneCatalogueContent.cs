using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;

namespace Lumora.App.Scenes;

/// <summary>
/// What the scene catalogue shows: its channels and their avatars, each avatar a generated performer clip. Object
/// names are the names catalogue links use.
/// </summary>
public static class SceneCatalogueContent
{
    /// <summary>One avatar of a channel: its tile, its clip and its call to action.</summary>
    public sealed record Avatar(string Name, string Title, int Look, SyntheticMotion Motion, double Seconds, string CallToActionUrl = "", int ButtonAppearAtSeconds = 0, int HideAvatarAtSeconds = 0);

    /// <summary>One channel: its tile's colour, logo and info page, and its avatars.</summary>
    public sealed record Channel(string Name, Color Slate, Sprite? Logo, string InfoUrl, IReadOnlyList<Avatar> Avatars);

    public static IReadOnlyList<Channel> Channels { get; } =
    [
        new("Greetings", Color.FromHex("#FF8672"), SceneCatalogueIcons.WaveLogo, "https://lumora.app/channels/greetings",
        [
            new("Ava", "Ava says hello", 0, SyntheticMotion.Waving, 8, "https://lumora.app/meet/ava", ButtonAppearAtSeconds: 4),
            new("Ben", "Ben waves you in", 1, SyntheticMotion.Waving, 8),
            new("Chloe", "Chloe greets the room", 2, SyntheticMotion.Waving, 8, "https://lumora.app/meet/chloe"),
        ]),
        new("Dance", Color.FromHex("#8E7CFF"), null, "",
        [
            new("Dario", "Dario's groove", 3, SyntheticMotion.Dancing, 10, "https://lumora.app/dance/dario", ButtonAppearAtSeconds: 6),
            new("Eve", "Eve on the beat", 4, SyntheticMotion.Dancing, 10, HideAvatarAtSeconds: 9),
        ]),
        new("Talks", Color.FromHex("#3FC1B0"), SceneCatalogueIcons.StarLogo, "https://lumora.app/channels/talks",
        [
            new("Finn", "Finn tells a story", 5, SyntheticMotion.Talking, 10, "https://lumora.app/talks/finn"),
        ]),
        new("Showcase", Color.FromHex("#F2B84B"), null, "https://lumora.app/channels/showcase",
        [
            new("Gia", "Gia's welcome", 6, SyntheticMotion.Waving, 8),
            new("Hugo", "Hugo dances", 7, SyntheticMotion.Dancing, 8),
        ]),
        new("Classics", Color.FromHex("#5AA9F5"), SceneCatalogueIcons.WaveLogo, "",
        [
            new("Ida", "Ida's greeting", 8, SyntheticMotion.Waving, 8, "https://lumora.app/classics/ida"),
            new("Jon", "Jon talks shop", 9, SyntheticMotion.Talking, 8),
        ]),
    ];

    /// <summary>The clip every avatar plays, named after the channel and the avatar.</summary>
    public static SyntheticClip ClipOf(Channel channel, Avatar avatar) =>
        new($"{channel.Name}-{avatar.Name}".ToLowerInvariant(), avatar.Look, avatar.Motion, avatar.Seconds);

    /// <summary>Builds the channel objects with their avatar objects (video and volumetric clip players) under <paramref name="parent"/>.</summary>
    public static void Build(SceneObject parent, CatalogueClipPreparer clips)
    {
        var world = parent.World;
        foreach (var channel in Channels)
        {
            var channelObject = world.CreateObject(channel.Name, parent);
            var channelInfo = channelObject.AddComponent<ChannelInfo>();
            channelInfo.m_channelLogoSprite = channel.Logo;
            channelInfo.m_infoURL = channel.InfoUrl;
            channelInfo.m_slateColor = channel.Slate;
            foreach (var avatar in channel.Avatars)
            {
                var avatarObject = world.CreateObject(avatar.Name, channelObject);
                var video = avatarObject.AddComponent<VideoPlayer>();
                var clip = avatarObject.AddComponent<VolumetricClipPlayer>();
                clip.VideoPlayer = video;
                var info = avatarObject.AddComponent<AvatarInfo>();
                info.m_tileSprite = SceneCatalogueIcons.PerformerThumbnail;
                info.m_avatarTitle = avatar.Title;
                info.m_slateColor = channel.Slate;
                info.m_callToActionURL = avatar.CallToActionUrl;
                info.m_actionLogoSprite = SceneCatalogueIcons.LinkIcon;
                info.m_buttonAppearAtSeconds = avatar.ButtonAppearAtSeconds;
                info.m_hideAvatarAtSeconds = avatar.HideAvatarAtSeconds;
                // The clip's mesh stands on its object's origin facing +z: no capture-camera offset to undo.
                info.m_flipHorizontal = false;
                clips.m_clips.Add(new CatalogueClipPreparer.AvatarClip(video, clip, ClipOf(channel, avatar)));
                avatarObject.SetActive(false);
            }
            channelObject.SetActive(false);
        }
    }
}
