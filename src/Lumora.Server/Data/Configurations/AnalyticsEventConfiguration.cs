/*
 * Maps analytics events to their table; LumoraDbContext finds this class by scanning its assembly.
 */
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Lumora.Server.Data.Configurations;

internal sealed class AnalyticsEventConfiguration : IEntityTypeConfiguration<AnalyticsEvent>
{
    public void Configure(EntityTypeBuilder<AnalyticsEvent> builder)
    {
        builder.ToTable("analytics_events");
        builder.HasKey(e => e.Id);
        builder.Property(e => e.Id).ValueGeneratedOnAdd();
        builder.Property(e => e.Name).HasMaxLength(100);
        builder.Property(e => e.ClientId).HasMaxLength(100);
        builder.Property(e => e.EventId).HasMaxLength(100);
        builder.HasIndex(e => e.Name);
        // Stops a resent event from being stored twice; rows with a null EventId don't collide, as
        // both SQLite and PostgreSQL treat nulls as distinct.
        builder.HasIndex(e => new { e.ClientId, e.EventId }).IsUnique();
    }
}
