/*
 * Maps channels to their table, between users above and campaigns below. Deleting the creating
 * user deletes the channel, and deleting a channel deletes its campaigns. Avatars are different:
 * their own restricting key blocks the deletion of a channel they point to.
 */
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Lumora.Server.Data.Configurations;

internal sealed class ChannelConfiguration : IEntityTypeConfiguration<Channel>
{
    public void Configure(EntityTypeBuilder<Channel> builder)
    {
        builder.ToTable("channels");
        builder.HasKey(c => c.Id);
        builder.Property(c => c.Id).HasMaxLength(ObjectId.Length).IsFixedLength();
        builder.Property(c => c.ChannelName).HasMaxLength(200);
        builder.Property(c => c.ChannelDescription).HasMaxLength(4000);
        builder.HasOne(c => c.CreatedBy).WithMany().HasForeignKey(c => c.CreatedById).OnDelete(DeleteBehavior.Cascade);
        builder.HasMany(c => c.Campaigns).WithOne(c => c.Channel).HasForeignKey(c => c.ChannelId).OnDelete(DeleteBehavior.Cascade);
    }
}
