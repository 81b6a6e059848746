/*
 * Maps the cache version rows, one per cached answer, to their table.
 */
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Lumora.Server.Data.Configurations;

internal sealed class CatalogueStampConfiguration : IEntityTypeConfiguration<CatalogueStamp>
{
    public void Configure(EntityTypeBuilder<CatalogueStamp> builder)
    {
        builder.ToTable("catalogue_stamp");
        builder.HasKey(s => s.Id);
        // InitializeAsync inserts the fixed ids 1 and 2, so the database must not generate any.
        builder.Property(s => s.Id).ValueGeneratedNever();
    }
}
