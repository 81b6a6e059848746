using System.Globalization;
using Lumora.Adapters.Analytics;
using Lumora.Adapters.Http;
using Lumora.Platform.Analytics;
using Lumora.Platform.Engine;

// Logs analytics events through the app's queue in a process of its own, so that a test can kill it while the
// events wait for the backend. Usage: Lumora.AnalyticsHelper PROFILE_FOLDER BACKEND_URL COUNT
// Prints "queued N" once COUNT events are logged, then keeps running; "sent" once the queue is empty.
if (args.Length != 3 || !int.TryParse(args[2], CultureInfo.InvariantCulture, out var count))
{
    Console.Error.WriteLine("usage: Lumora.AnalyticsHelper PROFILE_FOLDER BACKEND_URL COUNT");
    return 2;
}

using var world = new World();
using var http = new HttpService(world.MainThread);
using var analytics = new QueuedAnalytics(Path.Combine(args[0], QueuedAnalytics.QueueFileName), args[1], http, world.MainThread);
for (var i = 0; i < count; i++)
{
    analytics.LogEvent("HelperEvent", AnalyticsParameter.Of("index", i));
}
Console.WriteLine($"queued {analytics.PendingCount}");
var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(2);
while (analytics.PendingCount > 0 && DateTime.UtcNow < deadline)
{
    world.Step(1.0 / 60);
    Thread.Sleep(5);
}
Console.WriteLine(analytics.PendingCount == 0 ? "sent" : "timed out");
return analytics.PendingCount == 0 ? 0 : 1;
