using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

/// <summary>
/// The shared publisher card: name, address, e-mail, description and logo. Its panel is the first child of its
/// object; a second card replaces the texts, and with a logo URL the previous logo stays until the new one arrives.
/// </summary>
public sealed class PublisherCardPopUp : Component
{
    private static readonly WorldSlot<PublisherCardPopUp> _instanceSlot = new();

    /// <summary>The stepping world's publisher card; set when the component is created.</summary>
    public static ref PublisherCardPopUp? instance => ref _instanceSlot.Value;

    public Image card_logo_Image = null!;
    public Text card_Name = null!;
    public Text card_Address = null!;
    public Text card_email = null!;
    public Text card_description = null!;

    /// <summary>The card with the logo downloaded from <paramref name="logoUrl"/>.</summary>
    public void ShowCard(string cardName, string cardAddress, string cardEmail, string cardDescription, string logoUrl)
    {
        SetTexts(cardName, cardAddress, cardEmail, cardDescription);
        StartRoutine(RemoteImage.Load(World, logoUrl, card_logo_Image));
        SetVisible(true);
    }

    /// <summary>The card with a logo already at hand.</summary>
    public void ShowCard(string cardName, string cardAddress, string cardEmail, string cardDescription, Sprite? logoSprite)
    {
        SetTexts(cardName, cardAddress, cardEmail, cardDescription);
        card_logo_Image.Sprite = logoSprite;
        card_logo_Image.Color = logoSprite is null ? new Color(1, 1, 1, 0) : Color.White;
        SetVisible(true);
    }

    public void _CloseWindow() => SetVisible(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    private void SetTexts(string cardName, string cardAddress, string cardEmail, string cardDescription)
    {
        card_Name.Content = cardName;
        card_Address.Content = cardAddress;
        card_email.Content = cardEmail;
        card_description.Content = cardDescription;
    }

    private void SetVisible(bool visible) => WindowPanel.Panel(this)?.SetActive(visible);
}
