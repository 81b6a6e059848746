/*
 * Maps favourites as a link table. The pair of user and avatar is the key, so a second insert of
 * the same pair fails, and deleting either one removes the favourite.
 */
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Lumora.Server.Data.Configurations;

internal sealed class FavouriteAvatarConfiguration : IEntityTypeConfiguration<FavouriteAvatar>
{
    public void Configure(EntityTypeBuilder<FavouriteAvatar> builder)
    {
        builder.ToTable("favourite_avatars");
        builder.HasKey(f => new { f.UserId, f.AvatarId });
        builder.HasOne<User>().WithMany().HasForeignKey(f => f.UserId).OnDelete(DeleteBehavior.Cascade);
        builder.HasOne<Avatar>().WithMany().HasForeignKey(f => f.AvatarId).OnDelete(DeleteBehavior.Cascade);
    }
}
