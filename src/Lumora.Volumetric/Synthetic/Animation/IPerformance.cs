namespace Lumora.Volumetric.Synthetic.Animation;

/// <summary>A motion with its sound: the pose at any time and the matching sound track.</summary>
internal interface IPerformance
{
    Pose PoseAt(double seconds);

    /// <summary>Mono sound in -1..1 for the first <paramref name="duration"/> seconds.</summary>
    float[] Sound(int sampleRate, double duration);
}
