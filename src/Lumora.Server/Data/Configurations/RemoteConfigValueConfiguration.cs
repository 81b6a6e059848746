/*
 * Maps remote-configuration values to a table whose primary key is the value's own key, so a key
 * has one value, of at most 4000 characters.
 */
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Lumora.Server.Data.Configurations;

internal sealed class RemoteConfigValueConfiguration : IEntityTypeConfiguration<RemoteConfigValue>
{
    public void Configure(EntityTypeBuilder<RemoteConfigValue> builder)
    {
        builder.ToTable("remote_config");
        builder.HasKey(v => v.Key);
        builder.Property(v => v.Key).HasMaxLength(100);
        builder.Property(v => v.Value).HasMaxLength(4000);
    }
}
