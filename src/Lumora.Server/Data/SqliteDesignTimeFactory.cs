using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Lumora.Server.Data;

/// <summary>Builds the SQLite context for the migrations tool (dotnet ef ... --context SqliteLumoraDbContext).</summary>
internal sealed class SqliteDesignTimeFactory : IDesignTimeDbContextFactory<SqliteLumoraDbContext>
{
    public SqliteLumoraDbContext CreateDbContext(string[] args)
    {
        var options = new DbContextOptionsBuilder<SqliteLumoraDbContext>();
        DatabaseSetup.UseSqlite(options, "Data Source=design-time.db");
        return new SqliteLumoraDbContext(options.Options);
    }
}
