using System.ComponentModel.DataAnnotations;

namespace Lumora.Settings.Tests;

public enum SamplePlatform
{
    Android,
    iOS,
}

/// <summary>A record with one setting of each kind the binder checks.</summary>
public sealed record SampleSettings
{
    public int FrameRate { get; init; } = 60;

    public bool Sound { get; init; } = true;

    public double Scale { get; init; } = 1;

    public SamplePlatform Platform { get; init; }

    [Range(2, 255)]
    public int Density { get; init; } = 96;

    [WebAddress(AllowEmpty = true)]
    public string BaseUrl { get; init; } = "";

    [WebAddress]
    public string Page { get; init; } = "https://lumora.test/page";

    [HostName]
    public string LinkHost { get; init; } = "lumora.test";

    public string Name { get; init; } = "";

    public SampleSection Mail { get; init; } = new();
}

public sealed record SampleSection
{
    [Range(1, 65535)]
    public int Port { get; init; } = 587;

    public string Host { get; init; } = "";

    /// <summary>Read-only, so no key sets it.</summary>
    public string Address => $"{Host}:{Port}";
}

/// <summary>A record with settings that may be left unset or hold several values.</summary>
public sealed record ListSettings
{
    public int? Limit { get; init; } = 5;

    public List<string> Hosts { get; init; } = [];
}

/// <summary>A record whose default breaks its own rule.</summary>
public sealed record BrokenDefaultSettings
{
    [Range(1, 10)]
    public int Level { get; init; }
}
