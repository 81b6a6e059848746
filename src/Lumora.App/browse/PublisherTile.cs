using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>One publisher of the list: name and picture; touching it opens the publisher card.</summary>
public sealed class PublisherTile : Component
{
    public Text publisherName = null!;
    public Image publisherThumbnailImage = null!;
    public UserDetails m_publisherDetails = new();
    public string publisherThumbnailUrl = "";
    public Texture? ThumbnailTexture;

    public void LoadThumbnail() => StartRoutine(LoadThumbnailCorot());

    public IEnumerator LoadThumbnailCorot() =>
        RemoteImage.Load(World, publisherThumbnailUrl, publisherThumbnailImage, t => ThumbnailTexture = t);

    /// <summary>The card with the city alone as the address and this tile's picture as the logo.</summary>
    public void OnPublisherTileClick() =>
        PublisherCardPopUp.instance?.ShowCard(publisherName.Content, m_publisherDetails.city, m_publisherDetails.email,
            m_publisherDetails.description, publisherThumbnailImage.Sprite);
}
