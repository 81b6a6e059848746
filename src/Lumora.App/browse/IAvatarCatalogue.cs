using LumoraAPIs;

namespace Lumora.App.Browse;

/// <summary>
/// What the accounts and the player need of the avatar catalogue: the avatar selected for viewing and the
/// all-avatars fetch. The catalogue's populator implements it; the callers find it among the world's components,
/// and while none is in the scene there is no selection and nothing to fetch.
/// </summary>
public interface IAvatarCatalogue
{
    /// <summary>The selected avatar; an empty record (empty <c>_id</c>) when none is.</summary>
    AvatarDetails selectedAvatarDetails { get; }

    /// <summary>Fetches every avatar and fills the lists.</summary>
    void _GetAllAvatars(bool state);
}
