using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Data;

/// <summary>The store on PostgreSQL; its migrations live in Data/Migrations/Postgres.</summary>
public sealed class PostgresLumoraDbContext(DbContextOptions<PostgresLumoraDbContext> options) : LumoraDbContext(options);
