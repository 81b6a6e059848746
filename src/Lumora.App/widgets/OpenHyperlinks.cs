using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>On a text label with links: a touch on a link opens its id as an address; a touch beside the links opens nothing.</summary>
public sealed class OpenHyperlinks : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        if (GetComponent<Text>()?.FindLinkAt(eventData.Position) is { } link)
        {
            WebLink.Open(World, link);
        }
    }
}
