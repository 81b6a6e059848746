/*
 * Computes the dancer's pose purely from the time. PoseAt turns seconds into beats with
 * MusicTrack.Beat, the clock the tune is synthesised on, so movement and sound stay aligned
 * without shared state. The seed changes only the melody, not the movement.
 */
using Lumora.Volumetric.Synthetic.Audio;

namespace Lumora.Volumetric.Synthetic.Animation;

/// <summary>
/// Dances on the tune's beat: knees bend on every beat, steps alternate, hips sway and the body turns; the arms
/// pump for eight beats, then wave overhead for eight.
/// </summary>
internal sealed class DancingPerformance(int seed) : IPerformance
{
    private readonly MusicTrack _music = new(seed);

    public Pose PoseAt(double seconds)
    {
        var beat = MusicTrack.Beat(seconds);
        // Bend is 1 on the beat and 0 halfway to the next.
        var bend = 0.5f + 0.5f * (float)Math.Cos(beat * Math.Tau);
        var half = (float)(beat % 1);
        // The lift is 0 at both ends of a beat and 1 in the middle, so the foot is down when the
        // legs swap.
        var step = MathF.Sin(MathF.PI * half);
        var leftStep = (int)beat % 2 == 0 ? step : 0;
        var rightStep = (int)beat % 2 == 1 ? step : 0;
        var sway = (float)Math.Sin(beat * Math.PI);

        var phrase = (float)(beat % 16);
        // Over a 16-beat phrase this is 0 up to 7.5, 0.5 at 8, 1 from 8.5 to 15.5 and 0 again at
        // 16, so the wrap causes no jump.
        var overhead = Easing.SmoothStep(7.5f, 8.5f, phrase) * (1 - Easing.SmoothStep(15.5f, 16f, phrase));
        return new Pose
        {
            BodyYaw = 18 * (float)Math.Sin(beat * Math.PI / 2),
            LeanSide = 4 * sway,
            HipShift = 0.05f * sway,
            HeadPitch = 8 * bend,
            HeadRoll = 6 * sway,
            LeftLeg = Leg(bend, leftStep),
            RightLeg = Leg(bend, rightStep),
            LeftArm = LimbAngles.Lerp(Pump(beat, 0), Overhead(beat, 0), overhead),
            RightArm = LimbAngles.Lerp(Pump(beat, 1), Overhead(beat, 1), overhead),
            MouthOpen = 0.15f,
        };
    }

    public float[] Sound(int sampleRate, double duration) => _music.Synthesise(sampleRate, duration);

    private static LimbAngles Leg(float bend, float lift) =>
        new(3 + 8 * lift, 14 * bend + 32 * lift, 2 + 4 * lift, -16 * bend - 40 * lift);

    private static LimbAngles Pump(double beat, int side)
    {
        // Side 1 is half a cycle behind side 0, so the arms pump in opposition.
        var swing = 0.5f + 0.5f * (float)Math.Sin(beat * Math.PI + side * Math.PI);
        return new LimbAngles(30 + 10 * swing, 15 + 45 * swing, 25, 70 + 25 * swing);
    }

    private static LimbAngles Overhead(double beat, int side)
    {
        var swing = (float)Math.Sin(beat * Math.PI + side * Math.PI);
        return new LimbAngles(150 + 8 * swing, 5, 168 + 14 * swing, 5);
    }
}
