using Lumora.Platform.Engine;
using Lumora.Platform.Links;

namespace Lumora;

/// <summary>
/// In the main app: a link that names a channel of the scene catalogue (the one the app was opened with, or one
/// opened while it runs) opens the catalogue scene, which then shows that channel or avatar.
/// </summary>
public sealed class CatalogueLinkOpener : Component
{
    public OpenScene? m_openScene;

    private IDeepLinks? Links => World.Services.TryGet<IDeepLinks>();

    private CatalogueLinkHandOver HandOver => World.Services.GetOrAdd(static () => new CatalogueLinkHandOver());

    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.Of(() => Links?.DeepLinkActivated += Open, () => Links?.DeepLinkActivated -= Open),
        Subscription.Of(() => Links?.OpenedWithUrl += OpenOpeningLink, () => Links?.OpenedWithUrl -= OpenOpeningLink),
    ];

    protected override void OnStart()
    {
        base.OnStart();
        if (Links is { OpeningUrl.Length: > 0 } links)
        {
            OpenOpeningLink(links.OpeningUrl);
        }
    }

    /// <summary>The link the app was opened with counts once: a later return to the main scene does not open it again.</summary>
    private void OpenOpeningLink(string link)
    {
        var handOver = HandOver;
        if (!handOver.OpeningLinkTaken)
        {
            handOver.OpeningLinkTaken = true;
            Open(link);
        }
    }

    private void Open(string link)
    {
        if (!CatalogueDeeplinks.NamesChannel(link))
        {
            return;
        }
        HandOver.Leave(link);
        m_openScene?.OpenSceneName(SceneCatalogue.Name);
    }
}
