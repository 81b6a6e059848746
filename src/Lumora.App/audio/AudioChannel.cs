/*
 * Plays queued cues one at a time through a single AudioSource. A cue moves from m_playlist to
 * m_currentCue, counts down its delay, starts, and is dropped when the source stops playing, at
 * which point its callbacks run. QueueStep makes at most one of these moves per update, so a cue
 * is taken in one frame and starts in a later one. Initialise must run first, because it creates
 * the source that the other methods use; Create does this for its callers.
 */
using System.Text;
using Lumora.Platform.Audio;
using Lumora.Platform.Engine;

/// <summary>
/// One speaker with a queue of cues, played in order: each frame (unless paused) the queue step moves the cues
/// along and the volume step applies the current cue's fades.
/// </summary>
public sealed class AudioChannel : Component
{
    /// <summary>
    /// Cues still waiting, oldest first; the current cue has already been removed from it.
    /// </summary>
    public List<AudioCue> m_playlist = [];

    public AudioSource m_source = null!;

    public AudioCue? m_currentCue;

    public bool m_initialised;

    public bool m_paused;

    /// <summary>A new channel object named <paramref name="i_name"/> under <paramref name="i_parent"/>, initialised.</summary>
    public static AudioChannel Create(SceneObject i_parent, string i_name)
    {
        var channel = i_parent.World.CreateObject(i_name, i_parent).AddComponent<AudioChannel>();
        channel.Initialise();
        return channel;
    }

    /// <summary>
    /// Meant to run once per channel: each call adds another AudioSource and begins an empty queue.
    /// </summary>
    public void Initialise()
    {
        m_playlist = [];
        m_source = SceneObject.AddComponent<AudioSource>();
        m_initialised = true;
    }

    public void AddAudioCue(AudioClip? i_clip, float i_delay, bool i_canCancel, float i_fadeInLength, float i_fadeOutLength, string i_fsmEvent, bool i_loop, PostCueTrigger[]? i_triggers)
    {
        if (i_clip is not null)
        {
            m_playlist.Add(AudioCue.Create(i_clip, i_delay, i_canCancel, i_fadeInLength, i_fadeOutLength, i_fsmEvent, i_loop, i_triggers));
        }
    }

    /// <summary>Stops the sound and drops the current cue without its callbacks.</summary>
    public void Stop()
    {
        m_source.Stop();
        m_currentCue = null;
    }

    public void ClearQueue() => m_playlist.Clear();

    public void StopAndClear()
    {
        Stop();
        ClearQueue();
    }

    public void SkipCurrentAudioClip()
    {
        if (m_currentCue is null)
        {
            return;
        }
        // QueueStep drops a cancellable cue only when another one is waiting, so with an empty
        // queue the sound is stopped here instead. Either way the cue's callbacks do not run.
        m_currentCue.m_canCancel = true;
        if (m_playlist.Count == 0)
        {
            Stop();
        }
    }

    public void Pause()
    {
        m_paused = true;
        // A cue still in its delay has no sound to pause; its countdown halts because OnUpdate
        // returns early while paused.
        if (m_currentCue is { m_started: true })
        {
            m_source.Pause();
        }
    }

    public void PauseSpeaker() => Pause();

    public void Unpause()
    {
        m_paused = false;
        if (m_currentCue is { m_started: true })
        {
            m_source.UnPause();
        }
    }

    public void UnpauseSpeaker() => Unpause();

    public bool IsPlaying() => m_source.IsPlaying;

    /// <summary>
    /// Unlike IsPlaying, also true while a cue waits out its delay or is still queued.
    /// </summary>
    public bool HasAudio() => m_currentCue is not null || m_playlist.Count > 0;

    public string DBText_NumCues() => m_initialised ? "Number of Cues: " + m_playlist.Count : "Audio Speaker Unitialised";

    public string DBText_Info(bool i_long)
    {
        if (!m_initialised)
        {
            return "Audio Speaker Unitialised";
        }
        var text = new StringBuilder();
        if (m_paused)
        {
            text.Append("AUDIO PAUSED");
        }
        text.Append("Current Cue: \n");
        text.Append(m_currentCue is null ? "   Nothing\n" : m_currentCue.CurrentText() + "\n");
        text.Append("Playlist: ").Append(m_playlist.Count).Append('\n');
        foreach (var cue in m_playlist)
        {
            text.Append(i_long ? cue.FullText() : cue.ShortText());
        }
        return text.ToString();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_initialised || m_paused)
        {
            return;
        }
        // The queue goes first so that a cue started in this frame gets its own fade-in volume at
        // once, not the level left by the cue before it.
        QueueStep();
        VolumeStep();
    }

    private void QueueStep()
    {
        if (m_currentCue is { m_canCancel: true } && m_playlist.Count > 0)
        {
            // Cut short as soon as anything else is queued, even during its delay; the next cue takes its place.
            Stop();
        }
        if (m_currentCue is null)
        {
            if (m_playlist.Count > 0)
            {
                m_currentCue = m_playlist[0];
                m_playlist.RemoveAt(0);
            }
            return;
        }
        var cue = m_currentCue;
        if (!cue.m_started)
        {
            // With a delay of 0.05 and frames of 0.02 the count goes 0.03, 0.01, -0.01, and the
            // fourth pass starts the sound.
            if (cue.m_useDelay <= 0f)
            {
                cue.m_useDelay = 0f;
                cue.m_started = true;
                m_source.Clip = cue.m_clip;
                m_source.Loop = cue.m_loop;
                m_source.Play();
            }
            else
            {
                cue.m_useDelay -= World.Clock.DeltaTime;
            }
            return;
        }
        // Reached only when not paused, so a silent source means the clip has ended. A looping cue
        // does not end by itself and leaves through cancelling or Stop.
        if (!m_source.IsPlaying)
        {
            // Cleared before the callbacks run, so that they find the channel without a current
            // cue.
            m_currentCue = null;
            cue.m_trigger?.Invoke();
        }
    }

    private void VolumeStep()
    {
        if (m_currentCue is { m_started: true } cue && m_source.IsPlaying)
        {
            // Follows the play position, not elapsed frames: a 10 second clip with a 2 second
            // fade-out starts fading at 8 and is at 0.5 at 9.
            m_source.Volume = cue.VolumeAt(m_source.Time);
        }
    }
}
