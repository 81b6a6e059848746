/*
 * Makes random record ids and checks the form of ids given as text.
 */
using System.Security.Cryptography;

namespace Lumora.Server.Data;

/// <summary>Record ids: 24 lowercase hexadecimal digits (12 random bytes).</summary>
public static class ObjectId
{
    public const int Length = 24;

    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Length / 2));

    /// <summary>
    /// Null, a wrong length and uppercase digits all give false.
    /// </summary>
    public static bool IsValid(string? text) =>
        text is { Length: Length } && text.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');
}
