/*
 * Builds a developer panel that queues test sounds on the primary audio channel and skips, pauses
 * or clears what is there. Button presses go through Queue, which loads a sound from the world's
 * library, or act on channel 0 directly. Below the buttons, an AudioManagerDebug component
 * receives a text label to write to and a button that expands it.
 */
using System.Numerics;
using Lumora.Platform.Audio;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>The audio debug panel of the primary channel, with a few cues to queue and the channel's controls.</summary>
public static class DeveloperAudioPanel
{
    public static SceneObject Build(UIBuilder ui, SceneObject parent)
    {
        var panel = DeveloperControls.Panel(ui, parent, "Audio Panel");
        var world = ui.World;
        // Services and the channel are looked up inside the actions, at each press, so the panel
        // can be built before either exists. The result is two rows times RowStep and does not
        // include RowsTop.
        var rows = DeveloperControls.ButtonRows(ui, panel, UITheme.Developer.RowsTop,
        [
            ("Chime", () => Queue(world, "chime", 0f, false, 0f, 0f, false)),
            ("Blip in 1 s", () => Queue(world, "blip", 1f, false, 0f, 0f, false)),
            ("Music loop", () => Queue(world, "pad", 0f, true, 1f, 1f, true)),
        ],
        [
            ("Skip", () => AudioManager.GetChannel(0)?.SkipCurrentAudioClip()),
            ("Pause", () => TogglePause(AudioManager.GetChannel(0))),
            ("Stop + clear", () => AudioManager.GetChannel(0)?.StopAndClear()),
        ]);
        var card = ui.Panel("Audio Info", panel, UITheme.Surface, UITheme.CornerRadius);
        const float inset = UITheme.Developer.Inset;
        card.RectTransform.Fill(inset, inset, inset, rows + UITheme.Developer.UnderRows);
        var output = ui.Label("Audio Text", card.SceneObject, "", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.UpperLeft);
        output.Wrap = true;
        // The right inset has its own constant because the expand button sits in the card's top
        // right corner.
        output.RectTransform.Fill(UITheme.Developer.TextInsetX, UITheme.Developer.TextInsetBottom, UITheme.Developer.AudioTextRight, UITheme.Developer.TextInsetTop);
        const float expandSize = UITheme.Developer.ExpandSize, expandInset = UITheme.Developer.ExpandInset;
        var expand = ui.Button("Expand", card.SceneObject, "+", ButtonKind.Secondary, expandSize);
        expand.RectTransform.At(Vector2.One, new Vector2(expandSize, expandSize), new Vector2(-expandInset, -expandInset));
        var debug = card.SceneObject.AddComponent<AudioManagerDebug>();
        debug.m_mainOutput = output;
        // Hands over the button's caption, which starts as "+", so the component can change it.
        debug.m_expandButton = expand.SceneObject.GetComponentInChildren<Text>();
        // The panel's one control outside its rows.
        expand.OnClick.AddPersistentListener(debug.ToggleExpand);
        return panel;
    }

    /// <summary>
    /// Loads a sound by name and queues it on the primary channel. A missing library or a sound
    /// that raises MediaFormatException is logged and nothing is queued; other exceptions reach the
    /// caller.
    /// </summary>
    private static void Queue(World world, string sound, float delay, bool canCancel, float fadeIn, float fadeOut, bool loop)
    {
        if (world.Services.TryGet<ISoundLibrary>() is not { } sounds)
        {
            Log.Error("Developer screen: this phone has no sound library");
            return;
        }
        try
        {
            // Loading stays inside the try because it happens before queueing, so a failed load
            // leaves the queue untouched. The callback in the list logs the end of the sound.
            AudioManager.QueuePrimaryAudio(sounds.Load(sound), delay, canCancel, fadeIn, fadeOut, "", loop, [() => Log.Info($"Developer screen: \"{sound}\" played out")]);
        }
        catch (MediaFormatException exception)
        {
            Log.Error($"Developer screen: {exception.Message}");
        }
    }

    /// <summary>
    /// Reads the channel's own paused flag rather than keeping a copy, so the button stays right
    /// when something else pauses it. Without a channel the press does nothing.
    /// </summary>
    private static void TogglePause(AudioChannel? channel)
    {
        if (channel is null)
        {
            return;
        }
        if (channel.m_paused)
        {
            channel.Unpause();
        }
        else
        {
            channel.Pause();
        }
    }
}
