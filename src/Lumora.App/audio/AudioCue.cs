using System.Globalization;
using Lumora.Platform.Audio;

/// <summary>One queued sound: a clip with a start delay, fades, a loop flag, whether a newer cue may cut it short, and callbacks for when it has played out.</summary>
public sealed class AudioCue
{
    public AudioClip m_clip = null!;
    public float m_delay;
    public float m_useDelay;
    public bool m_canCancel;
    public bool m_started;
    public bool m_loop;
    public float m_fadeInLength;
    public float m_fadeOutLength;
    /// <summary>Where the fade-out begins: clip length − fade-out length.</summary>
    public float m_startFadeOut;
    /// <summary>An event name carried for the caller; the channel does not use it.</summary>
    public string m_fsmEvent = "";
    public PostCueTrigger? m_trigger;

    public static AudioCue Create(AudioClip i_clip, float i_delay, bool i_canCancel, float i_fadeInLength, float i_fadeOutLength, string i_fsmEvent, bool i_loop, PostCueTrigger[]? i_triggers) => new()
    {
        m_clip = i_clip,
        m_delay = i_delay,
        m_useDelay = i_delay,
        m_canCancel = i_canCancel,
        m_loop = i_loop,
        m_fadeInLength = i_fadeInLength,
        m_fadeOutLength = i_fadeOutLength,
        m_startFadeOut = i_clip.Length - i_fadeOutLength,
        m_fsmEvent = i_fsmEvent,
        m_trigger = (PostCueTrigger?)Delegate.Combine([.. i_triggers ?? []]),
    };

    /// <summary>The volume at play position <paramref name="i_time"/>: the fade-in, full, then the fade-out to the clip's end.</summary>
    public float VolumeAt(float i_time)
    {
        if (i_time < m_fadeInLength)
        {
            return Math.Clamp(i_time / m_fadeInLength, 0f, 1f);
        }
        return m_fadeOutLength > 0f ? 1f - Math.Clamp((i_time - m_startFadeOut) / m_fadeOutLength, 0f, 1f) : 1f;
    }

    public string ShortText() => "   Clip: " + m_clip.Name + "\n";

    public string FullText() =>
        "   Clip: " + m_clip.Name
        + "\n      Delay: " + Number(m_delay)
        + "\n      Can Cancel: " + Flag(m_canCancel)
        + "\n      Loop: " + Flag(m_loop)
        + "\n";

    public string CurrentText() =>
        "   Clip: " + m_clip.Name
        + "\n      Started: " + Flag(m_started)
        + "\n      Delay: " + Number(m_delay)
        + "\n      Use Delay: " + Number(m_useDelay)
        + "\n      Can Cancel: " + Flag(m_canCancel)
        + "\n      Loop: " + Flag(m_loop)
        + "\n";

    private static string Flag(bool value) => value ? "True" : "False";

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
