/*
 * Maps the failed sign-in counters, one row per e-mail and client address, to their table.
 */
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Lumora.Server.Data.Configurations;

internal sealed class SignInFailureConfiguration : IEntityTypeConfiguration<SignInFailure>
{
    public const string Table = "sign_in_failures";

    public void Configure(EntityTypeBuilder<SignInFailure> builder)
    {
        builder.ToTable(Table);
        // An empty Address is a valid key part: that row counts the e-mail's failures from all
        // addresses.
        builder.HasKey(f => new { f.Email, f.Address });
        builder.Property(f => f.Email).HasMaxLength(320);
        builder.Property(f => f.Address).HasMaxLength(64);
        builder.HasIndex(f => f.WindowStartMs);
    }
}
