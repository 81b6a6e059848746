using Microsoft.EntityFrameworkCore.Storage.ValueConversion;

namespace Lumora.Server.Data;

/// <summary>Stores times as UTC and reads them back marked as UTC (SQLite keeps no kind), so answers end in "Z".</summary>
public sealed class UtcDateTimeConverter() : ValueConverter<DateTime, DateTime>(
    value => value.Kind == DateTimeKind.Utc ? value : value.ToUniversalTime(),
    value => DateTime.SpecifyKind(value, DateTimeKind.Utc));
