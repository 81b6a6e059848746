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
    public DbSet<SignInFailure> SignInFailures => Set<SignInFailure>();

    protected override void ConfigureConventions(ModelConfigurationBuilder configurationBuilder)
    {
        configurationBuilder.Properties<DateTime>().HaveConversion<UtcDateTimeConverter>();
        configurationBuilder.Properties<DateTime?>().HaveConversion<UtcDateTimeConverter>();
    }

    protected override void OnModelCreating(ModelBuilder modelBuilder) =>
        modelBuilder.ApplyConfigurationsFromAssembly(typeof(LumoraDbContext).Assembly);

    public override Task<int> SaveChangesAsync(bool acceptAllChangesOnSuccess, CancellationToken cancellationToken = default)
    {
        RaiseRecordVersions();
        return base.SaveChangesAsync(acceptAllChangesOnSuccess, cancellationToken);
    }

    /// <summary>Saves are asynchronous only: the catalogue's version is raised in an asynchronous step of the save.</summary>
    public override int SaveChanges(bool acceptAllChangesOnSuccess) =>
        throw new NotSupportedException("Save the store's changes with SaveChangesAsync");

    /// <summary>Raises the record version (the wire's "__v", a concurrency token) of every changed record.</summary>
    private void RaiseRecordVersions()
    {
        foreach (var entry in ChangeTracker.Entries().Where(e => e.State == EntityState.Modified && e.Metadata.FindProperty(VersionProperty) is not null))
        {
            var version = entry.Property(VersionProperty);
            version.CurrentValue = (int)version.OriginalValue! + 1;
        }
    }

    private const string VersionProperty = "Version";
}
