namespace Lumora.Platform.Credentials;

/// <summary>The platform's protected credential storage: secrets by name, encrypted at rest, readable by the user only.</summary>
public interface ICredentialStore
{
    /// <summary>The secret stored under <paramref name="name"/>, or empty text when there is none.</summary>
    string Get(string name);

    /// <summary>Stores <paramref name="value"/> under <paramref name="name"/>, replacing what was there.</summary>
    void Set(string name, string value);
}
