/*
 * Maps avatars to their table with column sizes, links and a concurrency check. Deleting the
 * publisher deletes the avatar too; the optional campaign link is set up in CampaignConfiguration.
 */
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Lumora.Server.Data.Configurations;

internal sealed class AvatarConfiguration : IEntityTypeConfiguration<Avatar>
{
    public void Configure(EntityTypeBuilder<Avatar> builder)
    {
        builder.ToTable("avatars");
        builder.HasKey(a => a.Id);
        builder.Property(a => a.Id).HasMaxLength(ObjectId.Length).IsFixedLength();
        builder.Property(a => a.AvatarTitle).HasMaxLength(200);
        builder.Property(a => a.AccessType).HasMaxLength(10);
        builder.Property(a => a.CameraHeight).HasMaxLength(40);
        builder.Property(a => a.CameraDistance).HasMaxLength(40);
        builder.Property(a => a.CameraTilt).HasMaxLength(40);
        builder.Property(a => a.CallToActionUrl).HasMaxLength(2000);
        builder.Property(a => a.CallToActionText).HasMaxLength(200);
        builder.HasOne(a => a.Publisher).WithMany().HasForeignKey(a => a.PublisherId).OnDelete(DeleteBehavior.Cascade);
        // Restrict makes the database refuse to delete a channel that avatars still point to.
        builder.HasOne(a => a.Channel).WithMany().HasForeignKey(a => a.ChannelId).OnDelete(DeleteBehavior.Restrict);
        builder.HasIndex(a => a.CreatedUtc);
        // An update matches on the Version that was loaded. If another save has raised it from 3
        // to 4 meanwhile, no row matches and the save throws DbUpdateConcurrencyException.
        builder.Property(a => a.Version).IsConcurrencyToken();
    }
}
