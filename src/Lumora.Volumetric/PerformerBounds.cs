using System.Numerics;
using System.Text.Json.Serialization;

namespace Lumora.Volumetric;

/// <summary>Axis-aligned box around the performer over the whole clip, in camera space (metres).</summary>
public sealed record PerformerBounds(Vector3 Min, Vector3 Max)
{
    [JsonIgnore]
    public Vector3 Size => Max - Min;

    [JsonIgnore]
    public Vector3 Centre => (Min + Max) * 0.5f;
}
