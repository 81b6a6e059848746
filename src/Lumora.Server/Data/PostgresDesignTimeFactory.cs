using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Lumora.Server.Data;

/// <summary>Builds the PostgreSQL context for the migrations tool (dotnet ef ... --context PostgresLumoraDbContext); it never connects.</summary>
internal sealed class PostgresDesignTimeFactory : IDesignTimeDbContextFactory<PostgresLumoraDbContext>
{
    public PostgresLumoraDbContext CreateDbContext(string[] args)
    {
        var options = new DbContextOptionsBuilder<PostgresLumoraDbContext>();
        DatabaseSetup.UsePostgres(options, "Host=localhost;Database=lumora_design_time");
        return new PostgresLumoraDbContext(options.Options);
    }
}
