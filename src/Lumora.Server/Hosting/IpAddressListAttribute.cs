using System.ComponentModel.DataAnnotations;
using System.Net;

namespace Lumora.Server.Hosting;

/// <summary>A setting that holds IP addresses separated by commas (or semicolons); empty is an empty list.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IpAddressListAttribute : ValidationAttribute
{
    public IpAddressListAttribute() : base("IP addresses separated by commas") { }

    public override bool IsValid(object? value) =>
        value is string text && Entries(text).All(entry => IPAddress.TryParse(entry, out _));

    public static IReadOnlyList<IPAddress> Parse(string text) => [.. Entries(text).Select(IPAddress.Parse)];

    private static string[] Entries(string text) =>
        text.Split([',', ';'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
