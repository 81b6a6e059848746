/*
 * Maps follows as a link table keyed by user and channel, so a user follows a channel at most
 * once; deleting either end removes the row.
 */
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Lumora.Server.Data.Configurations;

internal sealed class ChannelFollowConfiguration : IEntityTypeConfiguration<ChannelFollow>
{
    public void Configure(EntityTypeBuilder<ChannelFollow> builder)
    {
        builder.ToTable("channel_follows");
        builder.HasKey(f => new { f.UserId, f.ChannelId });
        // The key starts with the user, so looking up a channel's followers needs this index.
        builder.HasIndex(f => f.ChannelId);
        builder.HasOne<User>().WithMany().HasForeignKey(f => f.UserId).OnDelete(DeleteBehavior.Cascade);
        builder.HasOne<Channel>().WithMany().HasForeignKey(f => f.ChannelId).OnDelete(DeleteBehavior.Cascade);
    }
}
