using System.Text.Json.Serialization;

namespace Lumora.Volumetric;

/// <summary>Depth values covered by the depth encoding, in metres from the camera plane.</summary>
public sealed record DepthRange(float Near, float Far)
{
    [JsonIgnore]
    public float Span => Far - Near;
}
