/*
 * Checks the names, order and value types of the analytics events, read back from the headless
 * host's recording. Application events are caused by pausing and quitting the world, the avatar
 * event by a direct call, and the view time by deactivating the object that holds the viewing
 * component.
 */
using Lumora.Media;
using Lumora.Platform.Analytics;
using Lumora.Platform.Media;
using Lumora.Testing;
using Lumora.Volumetric.Synthetic;

namespace Lumora.App.Tests.Services;

public sealed class AnalyticsEventTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_app_logs_its_start_each_pause_and_its_quit_but_not_a_resume()
    {
        _host.World.CreateObject("Analytics").AddComponent<AnalyticsManager>();
        _host.Step(2);
        _host.World.SetPaused(true);
        _host.World.SetPaused(false);
        _host.World.Quit();

        // Pausing and resuming leave a single AppPause, so the resume adds nothing.
        Assert.Equal(["AppStart", "AppPause", "AppQuit"], _host.Analytics.Names);
        Assert.All(_host.Analytics.Events, e => Assert.Empty(e.Parameters));
    }

    [Theory]
    [InlineData(true, "True")]
    [InlineData(false, "False")]
    public void Avatar_viewed_carries_six_texts_in_order_with_a_capitalised_flag(bool throughDeepLink, string flag)
    {
        var manager = _host.World.CreateObject("Analytics").AddComponent<AnalyticsManager>();
        // The flag goes in as a bool and comes out as the text "True" or "False", with a capital.
        manager.AvatarViewedEvent("av1", "Dancer", "u1", "Ada", "12/23/2026 7:00:00 PM", throughDeepLink);

        Assert.Equal(
            [
                AnalyticsParameter.Of("avatarId", "av1"), AnalyticsParameter.Of("avatarName", "Dancer"), AnalyticsParameter.Of("viewerId", "u1"),
                AnalyticsParameter.Of("viewerName", "Ada"), AnalyticsParameter.Of("dateTime", "12/23/2026 7:00:00 PM"), AnalyticsParameter.Of("throughDeepLink", flag),
            ],
            _host.Analytics.Last("AvatarViewed").Parameters);
    }

    [Fact]
    public void Watching_for_two_and_a_half_seconds_then_pausing_logs_that_view_time_as_a_number()
    {
        _host.World.Services.AddClipPlayback();
        // Six seconds of clip outlast the 2.5 seconds watched, so the playback cannot end by
        // itself before the pause.
        var clip = PerformerGenerator.Write(new PerformerOptions { DurationSeconds = 6, FrameSize = 32, FrameRate = 10, WithAudio = false },
            _host.DataFolder, "performer");
        _host.World.CreateObject("Catalogue").AddComponent<TestCatalogue>().selectedAvatarDetails = TestCatalogue.Avatar();
        var viewing = _host.World.CreateObject("Viewing");
        // The object stays inactive while the player gets its address and the analytics gets its
        // player, so both are wired before they are activated.
        viewing.SetActive(false);
        var video = viewing.AddComponent<VideoPlayer>();
        video.Url = clip.VideoPath;
        viewing.AddComponent<AvatarPlayerAnalytics>().videoPlayer = video;
        viewing.SetActive(true);

        video.Play();
        _host.StepSeconds(2.5, 0.05);
        video.Pause();
        // This second passes while paused. If it were counted, the view time would be near 3.5 and
        // miss the range below.
        _host.StepSeconds(1, 0.05);
        // Deactivating the object is what logs the view time.
        viewing.SetActive(false);

        var logged = _host.Analytics.Last("AvatarViewTime").Parameters;
        Assert.Equal([AnalyticsParameter.Of("avatarId", "av1"), AnalyticsParameter.Of("avatarName", "Dancer")], logged[..2]);
        Assert.Equal("viewTime", logged[2].Name);
        Assert.Null(logged[2].Text);
        // The range allows 0.1 seconds either way, which is two of the 0.05-second frames.
        Assert.InRange(logged[2].Number!.Value, 2.4, 2.6);
    }

    [Fact]
    public void Leaving_without_playback_logs_zero_for_an_empty_selection()
    {
        var viewing = _host.World.CreateObject("Viewing");
        viewing.AddComponent<AvatarPlayerAnalytics>();
        _host.Step();
        viewing.SetActive(false);

        // The zero is a double, so it is compared as a number parameter, while the two missing
        // texts are empty strings and not null.
        Assert.Equal([AnalyticsParameter.Of("avatarId", ""), AnalyticsParameter.Of("avatarName", ""), AnalyticsParameter.Of("viewTime", 0.0)],
            _host.Analytics.Last("AvatarViewTime").Parameters);
    }
}
