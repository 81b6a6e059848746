/*
 * Routes clips to audio channels by number, through static methods that work on the singleton
 * instance. Initialise has to run first: it builds the parent object and channel 0, and until then
 * AddChannel and GetChannel log an error and return null. GetChannel creates a channel that is
 * missing, whereas QueueOtherAudio only looks one up, so a caller obtains the channel before
 * queueing on it. Playing, delays and fades are left to each AudioChannel.
 */
using Lumora.Platform.Audio;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

/// <summary>
/// Plays sound clips through numbered channels, each a speaker with a queue of cues. Channel 0 ("AC_MUSIC") is
/// the primary channel and exists once the manager is initialised; other channels are made on first use.
/// </summary>
public sealed class AudioManager : SingletonManager<AudioManager>
{
    public const string c_autoName = "AC_";

    /// <summary>When true, queue requests are ignored.</summary>
    public bool m_disable;

    /// <summary>
    /// Channels by number; entry 0 is the same object as m_primarySource.
    /// </summary>
    public Dictionary<int, AudioChannel> m_audioChannels = [];

    public AudioChannel? m_primarySource;

    public SceneObject? m_audioSourceObject;

    protected override string DuplicateWarning => "Removing extra Audio manager";

    public override void Initialise()
    {
        // An existing parent object is kept when this runs again, while the channel table and
        // channel 0 are made anew.
        m_audioSourceObject ??= World.CreateObject("AudioSpeakersParent", SceneObject);
        m_audioChannels = [];
        m_primarySource = AudioChannel.Create(m_audioSourceObject, "AC_MUSIC");
        m_audioChannels[0] = m_primarySource;
        m_initialised = true;
    }

    public static void QueuePrimaryAudio(AudioClip? i_clip, float i_delay, bool i_canCancel, float i_fadeInLength, float i_fadeOutLength, string i_fsmEvent, bool i_loop, PostCueTrigger[]? i_triggers)
    {
        var manager = m_instance;
        // Blocks new requests only; cues already queued play on.
        if (manager.m_disable)
        {
            return;
        }
        if (i_clip is null)
        {
            // Only warns: AddAudioCue then ignores the null clip, so nothing is queued.
            Log.Warning("Warning: QueuePrimaryAudio: There is no audio clip to queue");
        }
        manager.m_primarySource?.AddAudioCue(i_clip, i_delay, i_canCancel, i_fadeInLength, i_fadeOutLength, i_fsmEvent, i_loop, i_triggers);
    }

    public static void QueueOtherAudio(int i_channel, AudioClip? i_clip, float i_delay, bool i_canCancel, float i_fadeInLength, float i_fadeOutLength, string i_fsmEvent, bool i_loop, PostCueTrigger[]? i_triggers)
    {
        var manager = m_instance;
        if (manager.m_disable)
        {
            return;
        }
        if (manager.m_audioChannels.TryGetValue(i_channel, out var channel))
        {
            channel.AddAudioCue(i_clip, i_delay, i_canCancel, i_fadeInLength, i_fadeOutLength, i_fsmEvent, i_loop, i_triggers);
        }
        else
        {
            // The request is dropped here, since no channel is created on this path.
            Log.Warning("QueueOtherAudio: Cannot find audio channel: " + ThreeDigits(i_channel));
        }
    }

    /// <summary>Adds channel <paramref name="i_channel"/>; the name "AC_" gets the number appended ("AC_003").</summary>
    public static AudioChannel? AddChannel(int i_channel, string i_name)
    {
        var manager = m_instance;
        if (!manager.m_initialised || manager.m_audioSourceObject is null)
        {
            Log.Error("AddChannel: AudioManager has not been initialised");
            return null;
        }
        // A number already in use keeps its channel and name; the caller gets that channel back
        // and i_name is ignored.
        if (manager.m_audioChannels.TryGetValue(i_channel, out var existing))
        {
            Log.Warning("AddChannel: AudioManager already contains channel: " + i_channel);
            return existing;
        }
        // Only the exact text "AC_" is extended; a name such as "AC_VOICE" is used as it is.
        var name = i_name == c_autoName ? c_autoName + ThreeDigits(i_channel) : i_name;
        var channel = AudioChannel.Create(manager.m_audioSourceObject, name);
        manager.m_audioChannels[i_channel] = channel;
        return channel;
    }

    public static AudioChannel? GetChannel(int i_channel)
    {
        var manager = m_instance;
        if (!manager.m_initialised)
        {
            Log.Error("GetChannel: AudioManager has not been initialised");
            return null;
        }
        // The automatic name makes a new channel 3 appear in the scene as "AC_003".
        return manager.m_audioChannels.TryGetValue(i_channel, out var channel) ? channel : AddChannel(i_channel, c_autoName);
    }

    /// <summary>
    /// Three is the minimum width: 7 gives "007", while 1000 stays "1000".
    /// </summary>
    private static string ThreeDigits(int number) => number.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
}
