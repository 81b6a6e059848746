using System.Diagnostics;
using System.Globalization;
using Lumora.Audio.Benchmarks;
using Lumora.Platform.Audio;
using Lumora.Platform.Engine;
using Lumora.Platform.Services;

// Steps a world at 60 frames a second in real time with 32 audio channels, each playing queued cues (music,
// chimes, loops, fades) mixed to a 48 kHz stereo output that drains on the wall clock. The same world with its
// 32 channels idle is the baseline; the difference is what the audio costs, as a share of one core.
const int channelCount = 32;
const double frameSeconds = 1.0 / 60;
var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 10;

var sounds = new FolderSoundLibrary(Path.Combine(AppContext.BaseDirectory, "Sounds"));
AudioClip[] clips = [sounds.Load("pad"), sounds.Load("chime"), sounds.Load("blip")];

var idle = Run(queueCues: false);
var busy = Run(queueCues: true);
Console.WriteLine($"{channelCount} channels, {seconds:F0} s at 60 fps in real time, 48 kHz stereo output");
Console.WriteLine($"  idle channels (baseline): {idle.Busy * 100:F2} % of one core, {idle.Mixed:N0} frames mixed");
Console.WriteLine($"  queued cues playing:      {busy.Busy * 100:F2} % of one core, {busy.Mixed:N0} frames mixed, {busy.Cues:N0} cues played out");
Console.WriteLine($"  audio cost:               {(busy.Busy - idle.Busy) * 100:F2} % of one core (target under 5 %)");
return busy.Busy - idle.Busy < 0.05 ? 0 : 1;

(double Busy, long Mixed, int Cues) Run(bool queueCues)
{
    using var world = new World();
    using var scope = world.Enter();
    world.Services.Register<IPreferences>(new PreferenceValues());
    var mixer = AudioMixer.AddTo(world, new RealTimeOutput(), new StreamLeadClock());
    var root = world.CreateObject("Scene");
    root.Tag = "Root";
    var played = 0;
    var channels = Enumerable.Range(1, channelCount).Select(i => AudioManager.GetChannel(i)!).ToList();
    void Refill(AudioChannel channel, int index)
    {
        while (channel.m_playlist.Count < 3)
        {
            var clip = clips[(index + channel.m_playlist.Count) % clips.Length];
            channel.AddAudioCue(clip, (index % 4) * 0.05f, false, 0.2f, 0.3f, "", false, [() => played++]);
        }
    }
    var clock = Stopwatch.StartNew();
    var working = TimeSpan.Zero;
    var next = frameSeconds;
    var last = 0.0;
    // The first second warms up (JIT, first decode of the clips) and is not counted.
    var counted = false;
    var countedFrom = 0.0;
    while (clock.Elapsed.TotalSeconds < seconds + 1)
    {
        while (clock.Elapsed.TotalSeconds < next)
        {
            Thread.Sleep(1);
        }
        var now = clock.Elapsed.TotalSeconds;
        if (!counted && now >= 1)
        {
            counted = true;
            countedFrom = now;
            working = TimeSpan.Zero;
        }
        var started = Stopwatch.GetTimestamp();
        if (queueCues)
        {
            for (var i = 0; i < channels.Count; i++)
            {
                Refill(channels[i], i);
            }
        }
        world.Step(now - last);
        working += Stopwatch.GetElapsedTime(started);
        last = now;
        next += frameSeconds;
    }
    return (working.TotalSeconds / (clock.Elapsed.TotalSeconds - countedFrom), mixer.FramesMixed, played);
}
