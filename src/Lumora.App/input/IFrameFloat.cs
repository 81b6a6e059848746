/// <summary>A component whose single number can be driven frame by frame.</summary>
public interface IFrameFloat
{
    /// <summary>Sets the number; returns the value it took (a receiver may clamp).</summary>
    float UpdateFloat(float i_val);

    float GetFloat();
}
