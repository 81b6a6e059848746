/*
 * Blends the right arm between the standing pose and a waving pose on a three-second cycle. The
 * same Period spaces the greetings in the SpeechTrack, which supplies both the mouth opening and
 * the sound, so speech and gesture keep step.
 */
using Lumora.Volumetric.Synthetic.Audio;

namespace Lumora.Volumetric.Synthetic.Animation;

/// <summary>Raises the right hand, waves it while saying a greeting, lowers it; repeats every three seconds.</summary>
internal sealed class WavingPerformance(PerformerLook look, double duration) : IPerformance
{
    private const double Period = 3.0;

    private readonly SpeechTrack _speech = SpeechTrack.Greetings(duration, Period, 0.35, look.VoicePitch);

    public Pose PoseAt(double seconds)
    {
        var cycle = (float)(seconds % Period);
        // The arm is down until 0.05 s, fully up from 0.55 to 2.4 s and down again by 2.95 s, so
        // the cycle restarts from rest.
        var raised = Easing.SmoothStep(0.05f, 0.55f, cycle) * (1 - Easing.SmoothStep(2.4f, 2.95f, cycle));
        // LowerOut swings between 143 and 187 degrees, to either side of upright.
        var wave = new LimbAngles(100 + 4 * Easing.Wave(seconds, 0.8), 12, 165 + 22 * Easing.Wave(seconds, 1.7), 8);
        var standing = Pose.Standing;
        return standing with
        {
            RightArm = LimbAngles.Lerp(standing.RightArm, wave, raised),
            LeftArm = standing.LeftArm with { UpperForward = 4 + 4 * Easing.Wave(seconds, 0.4) },
            HeadRoll = -7 * raised,
            HeadYaw = 5 * Easing.Wave(seconds, 0.23),
            HeadPitch = 3 * Easing.Wave(seconds, 0.5),
            HipShift = 0.015f * Easing.Wave(seconds, 0.35),
            LeanSide = 2 * raised,
            LeftLeg = standing.LeftLeg with { UpperOut = 3 + 2 * Easing.Wave(seconds, 0.35) },
            MouthOpen = _speech.MouthOpen(seconds),
        };
    }

    public float[] Sound(int sampleRate, double duration) => _speech.Synthesise(sampleRate, duration);
}
