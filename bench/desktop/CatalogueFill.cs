using System.Diagnostics;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Engine;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Server;
using Lumora.Server.Content;
using Lumora.Server.Data;
using Lumora.Server.Seeding;
using Lumora.Volumetric.Synthetic;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Desktop.Bench;

/// <summary>
/// The all-avatars list filled with many avatars from the loopback backend, each with a thumbnail of its own:
/// frame times from the sign-in until every tile near the view shows its thumbnail, then while a finger flicks the
/// list back and forth near its top, then while it flicks on down to the end of the list (cards made and given
/// up, thumbnails again); the time to the first tile and to the last thumbnail; the process's resident memory at
/// each stage and its peak (the embedded backend runs in the same process, as the desktop app runs it). The baseline is a plain Raylib window
/// drawing a page of twelve cards every frame (<see cref="CardPageBaseline"/>), measured in the same run before
/// the host opens its window. The window lives on the process's first thread, as in the app.
/// </summary>
public static class CatalogueFill
{
    private const string Publisher = "mira@demo.lumora.app";
    private const string Password = "Bench-Publisher-42";

    public static int Run(int avatars, int scrollFrames, string? screenshot)
    {
        var data = Directory.CreateTempSubdirectory("lumora-bench-catalogue-").FullName;
        var bare = ResidentMemory.Now();
        var backend = EmbeddedBackend.StartAsync(Path.Combine(data, "backend"),
            new Dictionary<string, string?> { ["DemoPublisherPassword"] = Password }, CancellationToken.None).GetAwaiter().GetResult();
        try
        {
            var started = ResidentMemory.Now();
            var seeded = AddAvatarsAsync(backend, avatars, Path.Combine(data, "clip")).GetAwaiter().GetResult();
            var window = new DesktopSettings { VSync = false, TargetFrameRate = 0, Sound = false };
            var baseline = CardPageBaseline.Time(window, 300, warmup: 60);
            using var host = new DesktopHost(new HostSettings { BackendBaseUrl = backend.BaseUrl, Profile = "bench" }, new AppSettings(), window,
                MainScene.Register, MainScene.Name, Path.Combine(data, "phone"));
            var world = host.World;
            // The app's accessors resolve in the world being driven, between frames too.
            using var scope = world.Enter();
            var signInPage = world.Find(MainSceneObjects.LogInSignupPage, true)!;
            signInPage.SetActive(false);
            Settle(host);
            // A first start shows the welcome window over the pages; the user closes it first.
            if (OneOptionWindow.instance is { } welcome && welcome.SceneObject.Children[0].ActiveSelf)
            {
                welcome.m_windowButton.Press();
            }
            var opened = ResidentMemory.Now();
            var frame = new Stopwatch();
            signInPage.SetActive(true);
            var list = world.Find(CatalogueObjects.AvatarListContainer, includeInactive: true)!;
            var cards = world.Find(CatalogueObjects.AvatarListView, includeInactive: true)!.GetComponent<ListVirtualizer>()!;
            var populator = AvatarPopulator.instance!;
            world.Find(MainSceneObjects.LoginEmail, true)!.GetComponent<InputField>()!.Text = Publisher;
            world.Find(MainSceneObjects.LoginPassword, true)!.GetComponent<InputField>()!.Text = Password;
            world.Find(MainSceneObjects.LoginButton, true)!.GetComponent<Button>()!.Press();

            var fill = new List<double>();
            var clock = Stopwatch.StartNew();
            double? firstTile = null;
            var limit = TimeSpan.FromMinutes(3);
            while (true)
            {
                frame.Restart();
                host.RunFrame();
                fill.Add(frame.Elapsed.TotalMilliseconds);
                var tiles = list.Children;
                if (firstTile is null && tiles.Count > 0)
                {
                    firstTile = clock.Elapsed.TotalMilliseconds;
                }
                if (tiles.Count >= seeded && !populator.IsBuildingTiles && !cards.IsShowingCards && Shown(tiles).Any() && Shown(tiles).All(t => t.ThumbnailTexture is not null))
                {
                    break;
                }
                if (clock.Elapsed > limit)
                {
                    Console.WriteLine($"gave up after {limit}: {tiles.Count} tiles, {Shown(tiles).Count()} cards, {Shown(tiles).Count(t => t.ThumbnailTexture is not null)} thumbnails");
                    return 1;
                }
            }
            var lastThumbnail = clock.Elapsed.TotalMilliseconds;
            var filled = ResidentMemory.Now();
            var filledCards = Shown(list.Children).Count();
            var filling = new FrameStatistics(fill);

            host.World.InputSource = new ScrollGesture(new(window.WindowWidth, window.WindowHeight));
            var scrolling = FrameTimer.Time(host, scrollFrames);
            var flickedCards = Shown(list.Children).Count();
            var flickedThumbnails = Shown(list.Children).Count(t => t.ThumbnailTexture is not null);
            var flickedTo = list.GetComponent<RectTransform>()!.AnchoredPosition.Y;

            // On down to the end of the list: cards are made and given up, thumbnails come again from the cache or the backend.
            host.World.InputSource = new ScrollGesture(new(window.WindowWidth, window.WindowHeight), onward: true);
            var content = list.GetComponent<RectTransform>()!;
            var length = content.Size.Y - content.SceneObject.Parent!.GetComponent<RectTransform>()!.Size.Y;
            var travelling = FrameTimer.TimeUntil(host, () => content.AnchoredPosition.Y >= length - 1, 40 * scrollFrames);
            var travelled = content.AnchoredPosition.Y;
            var passed = list.Children.Count(t => t.GetComponent<RectTransform>()!.ScreenRect.Y > window.WindowHeight);
            var process = Process.GetCurrentProcess();
            process.Refresh();
            var memory = ResidentMemory.Now();
            var shownAgain = screenshot is null ? null : ShowAgain(host, content, length * 0.4f, screenshot);

            Console.WriteLine($"window {window.WindowWidth}x{window.WindowHeight}, unthrottled, display {Environment.GetEnvironmentVariable("DISPLAY")}");
            Console.WriteLine($"avatars listed: {list.Children.Count} ({seeded} in the backend's list for the publisher), each with its own thumbnail URL");
            Console.WriteLine($"time to the first tile:      {firstTile:F0} ms after pressing sign in");
            Console.WriteLine($"time to the last thumbnail:  {lastThumbnail:F0} ms after pressing sign in (every tile near the view showing its own; {filledCards} cards)");
            Console.WriteLine($"after flicking: {flickedCards} cards, {flickedThumbnails} of them with their thumbnails; the list moved to {flickedTo:F0} units");
            Console.WriteLine($"baseline, a Raylib page of {CardPageBaseline.Cards} cards drawn every frame: {baseline}");
            Console.WriteLine($"filling the list:            {filling}");
            Console.WriteLine($"flicking near the top:       {scrolling}");
            Console.WriteLine($"flicking on to the end:      {travelling}");
            Console.WriteLine($"  moved to {travelled:F0} of {length:F0} units ({travelled / length:P0}), {passed} tiles passed; {Shown(list.Children).Count()} cards, {Shown(list.Children).Count(t => t.ThumbnailTexture is not null)} with thumbnails");
            Console.WriteLine($"ratio to the baseline, median (p99): filling {filling.Median / baseline.Median:F2} ({filling.Percentile99 / baseline.Percentile99:F2}), " +
                $"flicking {scrolling.Median / baseline.Median:F2} ({scrolling.Percentile99 / baseline.Percentile99:F2}), " +
                $"to the end {travelling.Median / baseline.Median:F2} ({travelling.Percentile99 / baseline.Percentile99:F2})");
            Console.WriteLine($"peak working set of the process: {process.PeakWorkingSet64 / (1024.0 * 1024.0):F0} MB (backend included)");
            Console.WriteLine($"the runtime alone, at the start:      {bare}");
            Console.WriteLine($"the embedded backend started (before the bench's avatars are added): {started}");
            Console.WriteLine($"the window open on the sign-in page:  {opened}");
            Console.WriteLine($"the list filled, before flicking:     {filled}");
            Console.WriteLine($"on the avatars page after the flicks: {memory}");
            if (shownAgain is not null)
            {
                Console.WriteLine($"{screenshot}: the list back at 40 %, {shownAgain}");
            }
            var holds = filling.Percentile99 <= 1000.0 / 60.0 && scrolling.Percentile99 <= 1000.0 / 60.0 && travelling.Percentile99 <= 1000.0 / 60.0;
            Console.WriteLine(holds ? "holds 60 frames per second at the 99th percentile" : "does NOT hold 60 frames per second at the 99th percentile");
            return holds ? 0 : 1;
        }
        finally
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Puts the list back at <paramref name="position"/>, as a flick back would leave it, runs frames until every card
    /// in view shows its thumbnail again (10 s at most) and takes a screenshot; how many of the cards show theirs.
    /// </summary>
    private static string ShowAgain(DesktopHost host, RectTransform content, float position, string screenshot)
    {
        var scroll = content.SceneObject.GetComponentInParent<ScrollRect>()!;
        // The finger lifts first: a drag under way would carry the list on from where it holds it.
        for (var i = 0; i < 120 && scroll.IsDragging; i++)
        {
            host.RunFrame();
        }
        host.World.InputSource = null;
        scroll.StopMovement();
        content.AnchoredPosition = content.AnchoredPosition with { Y = position };
        var clock = Stopwatch.StartNew();
        var tiles = content.SceneObject.Children;
        do
        {
            host.RunFrame();
        }
        while (!(Shown(tiles).Any() && Shown(tiles).All(t => t.ThumbnailTexture is not null)) && clock.Elapsed < TimeSpan.FromSeconds(10));
        host.RunFrame(screenshot);
        return $"{Shown(tiles).Count(t => t.ThumbnailTexture is not null)} of {Shown(tiles).Count()} cards with their thumbnails after {clock.Elapsed.TotalMilliseconds:F0} ms";
    }

    /// <summary>The tiles that hold their cards now.</summary>
    private static IEnumerable<AvatarTile> Shown(IReadOnlyList<SceneObject> tiles) =>
        tiles.Select(t => t.GetComponent<AvatarTile>()!).Where(t => t.IsShown);

    /// <summary>Runs frames for a second at least, until the start-up work (configuration, push, analytics) is over and the host rests, or 20 s at most.</summary>
    private static void Settle(DesktopHost host)
    {
        var clock = Stopwatch.StartNew();
        var quiet = 0;
        while ((quiet < 30 || clock.Elapsed < TimeSpan.FromSeconds(1)) && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.RunFrame();
            quiet = host.IsQuiet && host.World.MainThread.IsEmpty ? quiet + 1 : 0;
        }
    }

    /// <summary>Adds <paramref name="count"/> public avatars to the demo publisher, each with a thumbnail file of its own; returns how many of the publisher's avatars the list shows.</summary>
    private static async Task<int> AddAvatarsAsync(EmbeddedBackend backend, int count, string folder)
    {
        var clip = PerformerGenerator.Write(new PerformerOptions { DurationSeconds = 1, WithAudio = false }, folder, "bench");
        using var scope = backend.Services.CreateScope();
        var db = scope.ServiceProvider.GetRequiredService<LumoraDbContext>();
        var content = scope.ServiceProvider.GetRequiredService<IContentStore>();
        var publisher = await db.Users.SingleAsync(u => u.Email == Publisher);
        var added = await scope.ServiceProvider.GetRequiredService<AvatarImporter>()
            .ImportAsync(ClipFiles.FromFolder(folder), new AvatarImport("Bench avatar", publisher.Id), CancellationToken.None, count);
        var thumbnail = await File.ReadAllBytesAsync(clip.ThumbnailPath);
        foreach (var avatar in added)
        {
            avatar.ThumbnailPath = await content.SaveAsync(IContentStore.Thumbnails, ".jpg", thumbnail, CancellationToken.None);
        }
        await db.SaveChangesAsync();
        return await db.Avatars.CountAsync(a => a.AccessType == "Public" || a.PublisherId == publisher.Id);
    }
}
