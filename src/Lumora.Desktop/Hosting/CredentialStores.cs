using Lumora.Adapters.Credentials;
using Lumora.Platform.Credentials;
using Lumora.Platform.Logging;

namespace Lumora.Desktop.Hosting;

/// <summary>Chooses the credential storage: the desktop's Secret Service where one answers, else the encrypted file in the profile.</summary>
public static class CredentialStores
{
    public static ICredentialStore Open(string dataFolder, string profile)
    {
        if (SecretServiceCredentialStore.TryOpen(profile) is { } secrets)
        {
            Log.Info("Credentials are kept by the desktop's Secret Service");
            return secrets;
        }
        return new EncryptedFileCredentialStore(dataFolder);
    }
}
