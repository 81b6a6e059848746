/*
 * Lets a float driver such as FloatOverTime fade an image: UpdateFloat replaces only the colour's
 * alpha and returns its input unchanged, so the driver sees no clamp.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>An image's alpha as a drivable number (unclamped).</summary>
public sealed class FloatAlphaImage : Component, IFrameFloat
{
    public Image? m_image;

    public float UpdateFloat(float i_val)
    {
        if (m_image is not null)
        {
            m_image.Color = m_image.Color with { A = i_val };
        }
        return i_val;
    }

    public float GetFloat() => m_image?.Color.A ?? 0f;
}
