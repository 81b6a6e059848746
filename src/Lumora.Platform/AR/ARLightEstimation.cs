using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Platform.AR;

/// <summary>
/// Light estimation, next to the <see cref="ARSessionOrigin"/>: while the session tracks, the light at any place
/// of the room the camera sees (the <see cref="RoomGeometry"/> service, else the default room).
/// </summary>
public sealed class ARLightEstimation : Component
{
    private ARSessionOrigin? _origin;
    private LightEstimator? _estimator;

    protected override void OnCreate()
    {
        base.OnCreate();
        _origin = GetComponent<ARSessionOrigin>();
        _estimator = new LightEstimator(World.Services.GetOrAdd(static () => new RoomGeometry(RoomLoader.Default())).Room);
    }

    /// <summary>The light at <paramref name="position"/> (world space), or null while the session does not track.</summary>
    public ARLightEstimate? EstimateAt(Vector3 position) =>
        IsActiveAndEnabled && _origin is { IsTracking: true } && _estimator is { } estimator ? estimator.Estimate(position) : null;
}
