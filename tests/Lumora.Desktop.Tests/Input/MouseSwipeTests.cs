using System.Numerics;
using Lumora.Desktop.Input;
using Lumora.Testing;
using static GestureManager;

namespace Lumora.Desktop.Tests.Input;

/// <summary>
/// Mouse drags in the default window, through the desktop's touches into the gesture recogniser, judged as the
/// scene catalogue's lists judge a swipe: stronger than 60 pixels of the phone's screen in the last frame.
/// </summary>
public sealed class MouseSwipeTests : IDisposable
{
    /// <summary>The lists' default <see cref="LumoraManager.m_minSwipeStrength"/>.</summary>
    private const float ListSwipeStrength = 60f;

    private readonly PlatformHost _host = new();
    private readonly DesktopInputSource _source = new();
    private readonly DeviceScript _script = new();
    private readonly List<(GestureType Type, float Strength, Vector2 Position)> _lifts = [];

    public MouseSwipeTests()
    {
        _host.World.InputSource = _source;
        using var scope = _host.World.Enter();
        SystemManagement.GetMgr<GestureManager>().RegisterListener((type, strength, position) =>
        {
            if (type <= GestureType.SwipeDown)
            {
                _lifts.Add((type, strength, position));
            }
        });
    }

    public void Dispose() => _host.Dispose();

    private void Frame(Vector2 mouse, bool left)
    {
        _source.Update(_script.Frame(mouse, left), keyboardToApp: true);
        _host.Step();
    }

    /// <summary>
    /// Presses at <paramref name="from"/> and moves to <paramref name="to"/> over <paramref name="frames"/> frames of
    /// 1/60 s along <paramref name="progress"/> (share of the way at a share of the time), letting go in the last.
    /// </summary>
    private (GestureType Type, float Strength, Vector2 Position) Drag(Vector2 from, Vector2 to, int frames, Func<float, float> progress)
    {
        Frame(from, left: true);
        for (var i = 1; i <= frames; i++)
        {
            Frame(Vector2.Lerp(from, to, progress(i / (float)frames)), left: i < frames);
        }
        Frame(to, left: false);
        Frame(to, left: false);
        return Assert.Single(_lifts);
    }

    [Fact]
    public void A_flick_across_half_the_window_in_a_quarter_second_speeding_up_to_the_release_is_a_list_swipe()
    {
        var lift = Drag(new Vector2(400, 600), new Vector2(130, 600), 15, t => t * t);

        Assert.Equal(GestureType.SwipeLeft, lift.Type);
        Assert.True(lift.Strength > ListSwipeStrength, $"strength {lift.Strength}");
        Assert.Equal(new Vector2(260, 1140), lift.Position);
    }

    [Theory]
    [InlineData(270f, 60, false)]
    [InlineData(100f, 30, false)]
    [InlineData(100f, 30, true)]
    public void A_slow_drag_is_no_list_swipe(float distance, int frames, bool comingToRest)
    {
        Func<float, float> progress = comingToRest ? t => 1f - ((1f - t) * (1f - t)) : t => t;

        var lift = Drag(new Vector2(400, 600), new Vector2(400 - distance, 600), frames, progress);

        Assert.True(lift.Strength < ListSwipeStrength, $"{lift.Type} of strength {lift.Strength}");
    }

    [Fact]
    public void A_click_is_a_tap_at_its_place_on_the_phones_screen()
    {
        Frame(new Vector2(270, 585), left: true);
        Frame(new Vector2(270, 585), left: false);
        Frame(new Vector2(270, 585), left: false);

        Assert.Equal((GestureType.Touch, 0f, new Vector2(540, 1170)), Assert.Single(_lifts));
    }
}
