namespace Lumora.Server.Data.Entities;

/// <summary>One avatar in one user's favourites.</summary>
public sealed class FavouriteAvatar
{
    public required string UserId { get; set; }
    public required string AvatarId { get; set; }
    public DateTime CreatedUtc { get; set; }
}
