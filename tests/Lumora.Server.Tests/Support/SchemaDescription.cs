/*
 * Turns a database's schema into text lines through one catalogue query per store, so that two
 * databases of the same store can be compared line by line. The two queries word their lines
 * differently, so a SQLite list does not compare with a PostgreSQL one. Tables named like EF's own
 * bookkeeping are left out of the columns and indexes.
 */
using System.Data.Common;
using Lumora.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Tests.Support;

/// <summary>The tables' columns, indexes and constraints of a store as sorted lines, to compare two databases.</summary>
public static class SchemaDescription
{
    /// <summary>
    /// SQLite keeps no SQL for the indexes it makes itself for keys, so those fall back to their
    /// name. Joining text with null gives null, hence ifnull around the default.
    /// </summary>
    private const string Sqlite = """
        SELECT 'column ' || m.name || '.' || p.name || ' ' || p.type || ' notnull=' || p."notnull" || ' default=' || ifnull(p.dflt_value, '') || ' pk=' || p.pk
        FROM sqlite_master m, pragma_table_info(m.name) p WHERE m.type = 'table' AND m.name NOT LIKE 'sqlite_%' AND m.name NOT LIKE '__EF%'
        UNION ALL
        SELECT 'index ' || m.tbl_name || ' ' || ifnull(m.sql, m.name)
        FROM sqlite_master m WHERE m.type = 'index' AND m.tbl_name NOT LIKE '__EF%'
        UNION ALL
        SELECT 'key ' || m.name || '.' || f."from" || ' -> ' || f."table" || '.' || f."to" || ' ' || f.on_delete
        FROM sqlite_master m, pragma_foreign_key_list(m.name) f WHERE m.type = 'table'
        """;

    /// <summary>
    /// A regclass prints names with capitals in double quotes, so the last filter starts with a
    /// quote, unlike the others.
    /// </summary>
    private const string Postgres = """
        SELECT 'column ' || table_name || '.' || column_name || ' ' || data_type || ' ' || coalesce(character_maximum_length::text, '')
            || ' nullable=' || is_nullable || ' default=' || coalesce(column_default, '') || ' identity=' || is_identity
        FROM information_schema.columns WHERE table_schema = 'public' AND table_name NOT LIKE '__EF%'
        UNION ALL
        SELECT 'index ' || indexdef FROM pg_indexes WHERE schemaname = 'public' AND tablename NOT LIKE '__EF%'
        UNION ALL
        SELECT 'constraint ' || conrelid::regclass::text || ' ' || conname || ' ' || pg_get_constraintdef(oid)
        FROM pg_constraint WHERE connamespace = 'public'::regnamespace AND conrelid::regclass::text NOT LIKE '"__EF%'
        """;

    public static async Task<IReadOnlyList<string>> ReadAsync(LumoraDbContext db)
    {
        var connection = db.Database.GetDbConnection();
        await db.Database.OpenConnectionAsync();
        try
        {
            await using DbCommand command = connection.CreateCommand();
            command.CommandText = db.Database.IsSqlite() ? Sqlite : Postgres;
            var lines = new List<string>();
            await using var reader = await command.ExecuteReaderAsync();
            while (await reader.ReadAsync())
                lines.Add(reader.GetString(0));
            // The queries have no ORDER BY, so the rows come in no promised order; an ordinal sort
            // makes equal schemas give equal lists.
            lines.Sort(StringComparer.Ordinal);
            return lines;
        }
        finally
        {
            await db.Database.CloseConnectionAsync();
        }
    }
}
