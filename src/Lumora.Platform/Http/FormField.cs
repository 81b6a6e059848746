namespace Lumora.Platform.Http;

/// <summary>One field of a form: a text value, or a file part carrying <see cref="Data"/>.</summary>
public sealed record FormField(string Name, string Value, byte[]? Data = null)
{
    public const string FileContentType = "application/octet-stream";

    public bool IsFile => Data is not null;

    /// <summary>The file name a file part is sent under: the field name followed by ".dat".</summary>
    public string FileName => Name + ".dat";
}
