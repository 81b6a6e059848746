using System.ComponentModel.DataAnnotations;

namespace Lumora.Settings;

/// <summary>A host name or IP address, such as "lumora.app".</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class HostNameAttribute : ValidationAttribute
{
    public override bool IsValid(object? value) => value is string text && Uri.CheckHostName(text) is not UriHostNameType.Unknown;

    public override string FormatErrorMessage(string name) => "a host name such as lumora.app";
}
