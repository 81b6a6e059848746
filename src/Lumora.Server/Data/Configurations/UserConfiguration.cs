/*
 * Maps accounts to their table, with column sizes, indexes for lookups by inviter and role, and a
 * concurrency check on Version.
 */
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Lumora.Server.Data.Configurations;

internal sealed class UserConfiguration : IEntityTypeConfiguration<User>
{
    public void Configure(EntityTypeBuilder<User> builder)
    {
        builder.ToTable("users");
        builder.HasKey(u => u.Id);
        builder.Property(u => u.Id).HasMaxLength(ObjectId.Length).IsFixedLength();
        builder.Property(u => u.Email).HasMaxLength(320);
        builder.Property(u => u.NormalizedEmail).HasMaxLength(320);
        // The unique index settles races: if two sign-ups with the same address pass an earlier
        // check together, the second save fails here.
        builder.HasIndex(u => u.NormalizedEmail).IsUnique();
        builder.Property(u => u.Username).HasMaxLength(320);
        builder.Property(u => u.FullName).HasMaxLength(200);
        builder.Property(u => u.Role).HasMaxLength(20);
        builder.Property(u => u.City).HasMaxLength(500);
        builder.Property(u => u.State).HasMaxLength(200);
        builder.Property(u => u.Country).HasMaxLength(200);
        builder.Property(u => u.Description).HasMaxLength(4000);
        builder.Property(u => u.PublisherType).HasMaxLength(20);
        builder.Property(u => u.PublisherName).HasMaxLength(200);
        builder.Property(u => u.PublisherDisplayEmail).HasMaxLength(320);
        // A plain indexed column without a foreign key, so the database neither checks that the
        // inviter exists nor changes the value when that user is deleted.
        builder.Property(u => u.InvitedById).HasMaxLength(ObjectId.Length).IsFixedLength();
        builder.HasIndex(u => u.InvitedById);
        builder.HasIndex(u => u.Role);
        // A save based on an outdated Version throws DbUpdateConcurrencyException instead of
        // overwriting the newer row.
        builder.Property(u => u.Version).IsConcurrencyToken();
    }
}
