using System.ComponentModel.DataAnnotations;

namespace Lumora.Settings;

/// <summary>An absolute http or https address with a host, such as "https://lumora.app/privacy".</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WebAddressAttribute : ValidationAttribute
{
    /// <summary>Whether an empty text is allowed (it stands for a fallback the record documents).</summary>
    public bool AllowEmpty { get; init; }

    public override bool IsValid(object? value) => value is string text && (text.Length == 0
        ? AllowEmpty
        : Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0);

    public override string FormatErrorMessage(string name) =>
        AllowEmpty ? "empty or an absolute http or https URL" : "an absolute http or https URL";
}
