/*
 * Checks that a completed download logs one "AvatarStreamed" event with the selected avatar's
 * details, and that other endings log none. The constructor puts a catalogue with a selected
 * avatar into the world before any clip is opened. The tests then open clips from the fixture's
 * server and step the host until the transfer reaches the wanted state.
 */
using Lumora.App.Tests.Services;
using Lumora.Platform.Analytics;

namespace Lumora.App.Tests.Media;

/// <summary>"AvatarStreamed" is logged for the selected avatar when its clip download completes, and only then.</summary>
public sealed class AvatarStreamedTests : IDisposable
{
    private static readonly byte[] _clip = ServedClip.Bytes(seed: 5);

    private readonly DownloaderFixture _f = new();

    public AvatarStreamedTests() =>
        _f.Host.World.CreateObject("Catalogue").AddComponent<TestCatalogue>().selectedAvatarDetails = TestCatalogue.Avatar();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_completed_download_logs_the_avatar_and_its_publisher_in_order()
    {
        _f.Open(_f.Server.Serve("/media/streamed.avi", _clip));
        _f.StepUntil(() => _f.Downloader.ReadyToPlay);

        Assert.Equal(
            [
                AnalyticsParameter.Of("avatarId", "av1"), AnalyticsParameter.Of("avatarName", "Dancer"), AnalyticsParameter.Of("publisherId", "pub1"),
                AnalyticsParameter.Of("publisherName", "Studio One"), AnalyticsParameter.Of("publisherEmail", "studio@example.com"),
            ],
            Assert.Single(_f.Host.Analytics.Events, e => e.Name == "AvatarStreamed").Parameters);
    }

    [Fact]
    public void A_cached_clip_a_broken_transfer_and_a_cancelled_one_log_nothing()
    {
        _f.Open(_f.Server.Serve("/media/broken.avi", _clip, cutAtHalf: true));
        _f.StepUntil(() => _f.Downloader.client!.IsDone);
        var hold = new TaskCompletionSource();
        _f.Open(_f.Server.Serve("/media/held.avi", _clip, holdAtHalf: hold));
        _f.StepUntil(() => _f.Downloader.progress >= 50);
        // Kept in a local so that the wait below watches this transfer, whatever the downloader
        // does with its client on cancelling.
        var held = _f.Downloader.client!;
        _f.Downloader.CancelDownload();
        // Released only after the cancel, so the second half of the clip cannot complete the
        // download first.
        hold.SetResult();
        _f.StepUntil(() => held.IsDone);
        Directory.CreateDirectory(_f.Videos);
        File.WriteAllBytes(Path.Combine(_f.Videos, "cached.avi"), _clip);
        _f.Open(_f.Server.Serve("/media/cached.avi", _clip));
        // A cached clip offers no transfer to wait for, so a fixed number of steps gives a wrong
        // event time to appear.
        _f.Host.Step(10);

        Assert.DoesNotContain("AvatarStreamed", _f.Host.Analytics.Names);
    }
}
