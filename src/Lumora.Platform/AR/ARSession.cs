using Lumora.Platform.Engine;

namespace Lumora.Platform.AR;

/// <summary>
/// The AR session: tracking runs while this component is enabled on an active object, and stops (the camera
/// holds its last pose, plane detection waits) while it is off.
/// </summary>
public sealed class ARSession : Component
{
    public bool IsTracking => IsActiveAndEnabled;
}
