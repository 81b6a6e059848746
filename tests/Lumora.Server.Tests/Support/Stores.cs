namespace Lumora.Server.Tests.Support;

/// <summary>The stores the tests run on: SQLite always, PostgreSQL when LUMORA_TEST_POSTGRES holds a connection string.</summary>
public static class Stores
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
    public const string PostgresVariable = "LUMORA_TEST_POSTGRES";

    public static string? PostgresConnectionString =>
        Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } value ? value : null;

    public static IReadOnlyList<string> Names => PostgresConnectionString is null ? [Sqlite] : [Sqlite, Postgres];

    public static TheoryData<string> All => new(Names);
}
