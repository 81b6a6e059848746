/*
 * Maps campaigns to their table and sets up the avatars' optional campaign link from this side. A
 * user row cannot be deleted while a campaign names it as creator.
 */
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Lumora.Server.Data.Configurations;

internal sealed class CampaignConfiguration : IEntityTypeConfiguration<Campaign>
{
    public void Configure(EntityTypeBuilder<Campaign> builder)
    {
        builder.ToTable("campaigns");
        builder.HasKey(c => c.Id);
        builder.Property(c => c.Id).HasMaxLength(ObjectId.Length).IsFixedLength();
        builder.Property(c => c.CampaignName).HasMaxLength(200);
        builder.HasOne(c => c.CreatedBy).WithMany().HasForeignKey(c => c.CreatedById).OnDelete(DeleteBehavior.Restrict);
        // SetNull needs the nullable CampaignId: avatars outlive their campaign and simply belong
        // to none.
        builder.HasMany(c => c.Avatars).WithOne(a => a.Campaign).HasForeignKey(a => a.CampaignId).OnDelete(DeleteBehavior.SetNull);
    }
}
