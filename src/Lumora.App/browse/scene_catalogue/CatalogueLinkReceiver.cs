using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.Links;

namespace Lumora;

/// <summary>
/// The platform side of <see cref="CatalogueDeeplinks"/>: hands it the link the catalogue was opened for, once the
/// start view is up (a request before that would meet the start-up switch and be refused), and every catalogue
/// link opened while the catalogue runs.
/// </summary>
public sealed class CatalogueLinkReceiver : Component
{
    public CatalogueDeeplinks? m_deeplinks;

    private IDeepLinks? Links => World.Services.TryGet<IDeepLinks>();

    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.Of(() => Links?.DeepLinkActivated += Deliver, () => Links?.DeepLinkActivated -= Deliver),
    ];

    protected override void OnStart()
    {
        base.OnStart();
        if (World.Services.TryGet<CatalogueLinkHandOver>()?.Take() is { } link)
        {
            StartRoutine(DeliverWhenViewsAreUp(link));
        }
    }

    private IEnumerator DeliverWhenViewsAreUp(string link)
    {
        yield return Wait.Until(() => LumoraManager.m_instance is { m_currentView: not null, m_nextView: null });
        Deliver(link);
    }

    private void Deliver(string link)
    {
        if (CatalogueDeeplinks.NamesChannel(link))
        {
            m_deeplinks?.onDeeplink(link);
        }
    }
}
