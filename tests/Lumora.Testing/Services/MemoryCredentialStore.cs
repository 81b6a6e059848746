using Lumora.Platform.Credentials;

namespace Lumora.Testing.Services;

/// <summary>Credential storage held in memory, for tests that read back what the app stored.</summary>
public sealed class MemoryCredentialStore : ICredentialStore
{
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    public string Get(string name) => Values.GetValueOrDefault(name, "");

    public void Set(string name, string value) => Values[name] = value;
}
