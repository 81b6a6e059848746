using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

/// <summary>Opens the feedback page; a signed-in user's address ends with the user's id.</summary>
public sealed class FeedbackHandler : Component
{
    public void OnShareFeedbackClick()
    {
        var page = World.Services.Get<AppSettings>().FeedbackPage;
        var user = CurrentUser.Record;
        var url = !CurrentUser.IsAnonymous(World) && user.email.Length > 0 ? page + user._id : page;
        Log.Info("Open URL: " + url);
        WebLink.Open(World, url);
    }
}
