/// <summary>A component whose single number can be driven from outside (a drag, an animator).</summary>
public interface IFrameFloat
{
    /// <summary>Applies the value; returns the value actually applied (after clamping, for example).</summary>
    float UpdateFloat(float i_val);

    float GetFloat();
}
