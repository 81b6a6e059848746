namespace Lumora.Server.Data.Entities;

/// <summary>A single row whose stamp changes with every write to the catalogue, so cached lists know when they are stale.</summary>
public sealed class CatalogueStamp
{
    public const int SingletonId = 1;

    public int Id { get; set; } = SingletonId;
    public required string Stamp { get; set; }
}
