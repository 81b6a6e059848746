/*
 * Derives pose and sound from one SpeechTrack built at construction, so mouth, nods and gestures
 * follow the audio. PoseAt samples the track at the given time and adds slow sine waves of
 * different rates, which keep head and body moving during pauses too.
 */
using Lumora.Volumetric.Synthetic.Audio;

namespace Lumora.Volumetric.Synthetic.Animation;

/// <summary>Talks to the camera: mouth on the syllables, nods on stressed ones, hands gesturing while speaking.</summary>
internal sealed class TalkingPerformance(PerformerLook look, double duration, int seed) : IPerformance
{
    private readonly SpeechTrack _speech = SpeechTrack.Conversation(duration, look.VoicePitch, seed);

    public Pose PoseAt(double seconds)
    {
        var active = _speech.Activity(seconds);
        var emphasis = _speech.Emphasis(seconds);
        var standing = Pose.Standing;
        return standing with
        {
            LeftArm = Gesture(seconds, active, emphasis, 0),
            RightArm = Gesture(seconds, active, emphasis, 0.37),
            HeadPitch = 3 + 7 * emphasis,
            HeadYaw = 12 * Easing.Wave(seconds, 0.07),
            HeadRoll = 4 * Easing.Wave(seconds, 0.05),
            BodyYaw = 6 * Easing.Wave(seconds, 0.04),
            HipShift = 0.02f * Easing.Wave(seconds, 0.1),
            LeanForward = 2 * active,
            MouthOpen = _speech.MouthOpen(seconds),
        };
    }

    /// <summary>
    /// This duration hides the constructor's, which only shaped the conversation.
    /// </summary>
    public float[] Sound(int sampleRate, double duration) => _speech.Synthesise(sampleRate, duration);

    private static LimbAngles Gesture(double seconds, float active, float emphasis, double phase)
    {
        // Open runs from 0 to 1. At full activity it moves LowerOut between 30 and 55 degrees; at
        // zero activity LowerOut rests at 10.
        var open = 0.5f + 0.5f * Easing.Wave(seconds, 0.7, phase);
        return new LimbAngles(
            12 + 6 * active,
            18 + 10 * active + 8 * emphasis,
            10 + active * (20 + 25 * open),
            30 + 35 * active + 15 * emphasis);
    }
}
