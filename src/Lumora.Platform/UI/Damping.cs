namespace Lumora.Platform.UI;

/// <summary>Critically damped approach of a value to a target (a spring that does not overshoot).</summary>
public static class Damping
{
    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/>, taking about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var result = target + ((change + temp) * exp);
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = deltaTime > 0 ? (result - target) / deltaTime : 0f;
        }
        return result;
    }
}
