using Lumora.Platform.Engine;
using Lumora.Platform.Links;
using Lumora.Platform.Logging;
using Lumora.Platform.UI;

/// <summary>Receives the link that the app's iOS side hands over and passes it to the link processor.</summary>
public sealed class IosDeeplinkHandler : Component
{
    /// <summary>Shows the last link.</summary>
    public Text? txt;

    private IDeepLinks? _links;

    public void OnOpenWithUrl(string str)
    {
        Log.Info(str);
        if (txt is not null)
        {
            txt.Content = str;
        }
        if (ProcessDeepLinkMngr.Instance is { } processor)
        {
            processor.deeplinkURL = str;
            processor.DeepLinkingProcess();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        _links = World.Services.TryGet<IDeepLinks>();
        if (_links is not null)
        {
            _links.OpenedWithUrl += OnOpenWithUrl;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_links is not null)
        {
            _links.OpenedWithUrl -= OnOpenWithUrl;
        }
    }
}
