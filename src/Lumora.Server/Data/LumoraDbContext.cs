using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Data;

/// <summary>
/// The backend's store: SQLite by default, PostgreSQL by connection string. Each provider has its own subclass,
/// so that each keeps its own migrations (<see cref="SqliteLumoraDbContext"/>, <see cref="PostgresLumoraDbContext"/>).
/// </summary>
public abstract class LumoraDbContext(DbContextOptions options) : DbContext(options)
{
    public DbSet<User> Users => Set<User>();
    public DbSet<Channel> Channels => Set<Channel>();
    public DbSet<Campaign> Campaigns => Set<Campaign>();
    public DbSet<Avatar> Avatars => Set<Avatar>();
    public DbSet<FavouriteAvatar> FavouriteAvatars => Set<FavouriteAvatar>();
    public DbSet<ChannelFollow> ChannelFollows => Set<ChannelFollow>();
    public DbSet<Session> Sessions => Set<Session>();
    public DbSet<RemoteConfigValue> RemoteConfigValues => Set<RemoteConfigValue>();
    public DbSet<AnalyticsEvent> AnalyticsEvents => Set<AnalyticsEvent>();
    public DbSet<CatalogueStamp> CatalogueStamps => Set<CatalogueStamp>();

    /// <summary>Whether the last save changed avatars, channels, campaigns or users.</summary>
    public bool CatalogueChangedInLastSave { get; private set; }

    protected override void ConfigureConventions(ModelConfigurationBuilder configurationBuilder)
    {
        configurationBuilder.Properties<DateTime>().HaveConversion<UtcDateTimeConverter>();
        configurationBuilder.Properties<DateTime?>().HaveConversion<UtcDateTimeConverter>();
    }

    protected override void OnModelCreating(ModelBuilder modelBuilder) =>
        modelBuilder.ApplyConfigurationsFromAssembly(typeof(LumoraDbContext).Assembly);

    public override Task<int> SaveChangesAsync(bool acceptAllChangesOnSuccess, CancellationToken cancellationToken = default)
    {
        StampCatalogueIfChanged();
        return base.SaveChangesAsync(acceptAllChangesOnSuccess, cancellationToken);
    }

    public override int SaveChanges(bool acceptAllChangesOnSuccess)
    {
        StampCatalogueIfChanged();
        return base.SaveChanges(acceptAllChangesOnSuccess);
    }

    /// <summary>
    /// Raises the record version of every changed record and gives the catalogue a new stamp in the same save
    /// when avatars, channels, campaigns or users change.
    /// </summary>
    private void StampCatalogueIfChanged()
    {
        var changed = ChangeTracker.Entries()
            .Where(e => e.State is EntityState.Added or EntityState.Modified or EntityState.Deleted)
            .ToList();
        foreach (var entry in changed.Where(e => e.State == EntityState.Modified && e.Metadata.FindProperty(VersionProperty) is not null))
        {
            var version = entry.Property(VersionProperty);
            version.CurrentValue = (int)version.OriginalValue! + 1;
        }
        CatalogueChangedInLastSave = changed.Any(e => e.Entity is Avatar or Channel or Campaign or User);
        if (!CatalogueChangedInLastSave)
            return;
        var stamp = CatalogueStamps.Local.FirstOrDefault();
        if (stamp is null)
        {
            stamp = new CatalogueStamp { Stamp = NewStamp() };
            Entry(stamp).State = EntityState.Modified;
        }
        else
        {
            stamp.Stamp = NewStamp();
        }
    }

    private const string VersionProperty = "Version";

    internal static string NewStamp() => Guid.NewGuid().ToString("N");
}
