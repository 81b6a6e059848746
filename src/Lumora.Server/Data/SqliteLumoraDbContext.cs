using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Data;

/// <summary>The store on SQLite; its migrations live in Data/Migrations/Sqlite.</summary>
public sealed class SqliteLumoraDbContext(DbContextOptions<SqliteLumoraDbContext> options) : LumoraDbContext(options);
