using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using LumoraAPIs;

namespace Lumora.App.Browse;

/// <summary>
/// The profile's "My avatars": one row per avatar the signed-in publisher published, filled from every all-avatars
/// answer; a row opens the avatars page on the "My avatars" list, where the avatar can be opened or edited.
/// </summary>
public sealed class OwnAvatarsList : Component
{
    public const string RowPrefix = "OwnAvatar:";

    /// <summary>Opens the avatars page on the user's own avatars.</summary>
    public UIEvent Opened { get; } = new();

    /// <summary>Shows the user's own avatars of an all-avatars answer, in its order.</summary>
    public void Show(IEnumerable<AvatarDetails> avatars, string userId)
    {
        ListContainer.Empty(SceneObject);
        var ui = new Scenes.UIBuilder(World);
        foreach (var avatar in avatars.Where(a => a.publisher._id == userId && userId.Length > 0))
        {
            var row = ui.Button(RowPrefix + avatar._id, SceneObject, avatar.avatarTitle, Scenes.ButtonKind.Secondary);
            row.RectTransform.PreferHeight(UITheme.ButtonHeight);
            row.OnClick.AddListener(Opened.Invoke);
        }
    }
}
