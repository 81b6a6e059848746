namespace Lumora.Platform.Http;

/// <summary>The fields of a form request, in the order they are sent.</summary>
public sealed class HttpForm
{
    private readonly List<FormField> _fields = [];

    public IReadOnlyList<FormField> Fields => _fields;

    /// <summary>A form with a file part goes out as "multipart/form-data", otherwise URL-encoded.</summary>
    public bool IsMultipart => _fields.Exists(static f => f.IsFile);

    public HttpForm AddField(string name, string value)
    {
        _fields.Add(new FormField(name, value));
        return this;
    }

    /// <summary>Adds a boolean as the text "true" or "false".</summary>
    public HttpForm AddField(string name, bool value) => AddField(name, value ? "true" : "false");

    /// <summary>Adds a file part of type "application/octet-stream" named after the field with ".dat".</summary>
    public HttpForm AddFile(string name, byte[] data)
    {
        _fields.Add(new FormField(name, "", data));
        return this;
    }
}
