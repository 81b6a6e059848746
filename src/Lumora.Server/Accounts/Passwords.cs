using System.Security.Cryptography;
using Lumora.Server.Data.Entities;
using Microsoft.AspNetCore.Identity;

namespace Lumora.Server.Accounts;

/// <summary>Salted PBKDF2 password hashes (ASP.NET Core Identity's hasher) and temporary passwords.</summary>
public sealed class Passwords
{
    public const int MinimumLength = 6;

    private const string TemporaryAlphabet = "abcdefghjkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private readonly PasswordHasher<User> _hasher = new();
    private readonly Lazy<string> _dummyHash;

    public Passwords() => _dummyHash = new Lazy<string>(() => Hash("not a password of anyone"));

    public string Hash(string password) => _hasher.HashPassword(null!, password);

    /// <summary>Checks a password; <paramref name="rehash"/> tells that the hash should be renewed with current settings.</summary>
    public bool Verify(string hash, string password, out bool rehash)
    {
        var result = _hasher.VerifyHashedPassword(null!, hash, password);
        rehash = result == PasswordVerificationResult.SuccessRehashNeeded;
        return result != PasswordVerificationResult.Failed;
    }

    /// <summary>Spends the time of one verification, so unknown e-mails answer as slowly as wrong passwords.</summary>
    public void VerifyNothing(string password) => Verify(_dummyHash.Value, password, out _);

    public static string NewTemporaryPassword() => new(RandomNumberGenerator.GetItems<char>(TemporaryAlphabet, 12));
}
