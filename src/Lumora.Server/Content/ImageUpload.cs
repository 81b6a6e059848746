namespace Lumora.Server.Content;

/// <summary>An uploaded picture that passed the checks: its bytes and the file extension of its format.</summary>
public sealed record ImageUpload(byte[] Bytes, string Extension);
