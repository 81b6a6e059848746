namespace Lumora.Platform.UI;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum ContentType
{
    Standard,

    /// <summary>No spaces; the keyboard of a phone would offer the e-mail layout.</summary>
    EmailAddress,

    /// <summary>Shown as <see cref="InputField.AsteriskChar"/>s; cannot be copied or cut.</summary>
    Password,

    IntegerNumber,
}
