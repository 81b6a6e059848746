using System.Numerics;
using System.Security.Cryptography;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The Diffie-Hellman exchange of the Secret Service's "dh-ietf1024-sha256-aes128-cbc-pkcs7" session: this side's
/// public key, and the AES-128 key both sides derive (HKDF-SHA256) from the other side's. The secret exponent is
/// wiped when the exchange is disposed.
/// </summary>
internal sealed class SecretKeyExchange : IDisposable
{
    // The 1024-bit MODP group of RFC 2409 (the "Second Oakley Group"), generator 2.
    private static readonly BigInteger _prime = BigInteger.Parse(
        "00FFFFFFFFFFFFFFFFC90FDAA22168C234C4C6628B80DC1CD129024E088A67CC74020BBEA63B139B22514A08798E3404DDEF9519B3CD3A431B302B0A6DF25F14374FE1356D6D51C245E485B576625E7EC6F44C42E9A637ED6B0BFF5CB6F406B7EDEE386BFB5A899FA5AE9F24117C4B1FE649286651ECE65381FFFFFFFFFFFFFFFF",
        System.Globalization.NumberStyles.HexNumber);

    private readonly byte[] _secret = RandomNumberGenerator.GetBytes(128);

    public SecretKeyExchange() =>
        PublicKey = BigInteger.ModPow(2, Exponent, _prime).ToByteArray(isUnsigned: true, isBigEndian: true);

    public byte[] PublicKey { get; }

    private BigInteger Exponent => new(_secret, isUnsigned: true, isBigEndian: true);

    /// <summary>The session's AES key, from the service's public key.</summary>
    public byte[] SessionKey(byte[] serverKey)
    {
        var shared = BigInteger.ModPow(new BigInteger(serverKey, isUnsigned: true, isBigEndian: true), Exponent, _prime);
        var sharedBytes = new byte[128];
        var raw = shared.ToByteArray(isUnsigned: true, isBigEndian: true);
        raw.CopyTo(sharedBytes, sharedBytes.Length - raw.Length);
        var key = HKDF.DeriveKey(HashAlgorithmName.SHA256, sharedBytes, 16);
        CryptographicOperations.ZeroMemory(sharedBytes);
        return key;
    }

    public void Dispose() => CryptographicOperations.ZeroMemory(_secret);
}
