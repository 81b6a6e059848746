namespace Lumora.Testing.Http;

/// <summary>One received form field; a multipart part also carries its headers' file name and type and raw bytes.</summary>
public sealed record RecordedField(string Name, string Value, string? FileName = null, string? ContentType = null,
    byte[]? Data = null, string RawDisposition = "");
