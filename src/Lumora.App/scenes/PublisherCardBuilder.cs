using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Builds the publisher card on the pop-up canvas: its first child is the panel (a scrim that closes the card when
/// tapped beside it) with the card of logo, name, address, e-mail, description and "Close".
/// </summary>
public static class PublisherCardBuilder
{
    public static PublisherCardPopUp Build(UIBuilder ui, SceneObject canvas)
    {
        var holder = ui.Node(CatalogueObjects.PublisherCardPopUp, canvas);
        holder.SceneObject.SetActive(false);
        var card = holder.SceneObject.AddComponent<PublisherCardPopUp>();
        var scrim = ui.Panel("Panel", holder.SceneObject, UITheme.Scrim);
        scrim.SceneObject.AddComponent<Button>().OnClick.AddPersistentListener(card._CloseWindow);
        var column = ui.Column("Card", scrim.SceneObject, UITheme.Spacing * 0.6f, RectOffset.All(UITheme.Margin));
        column.RectTransform.Centre(900, 0);
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var background = column.SceneObject.AddComponent<Image>();
        background.Color = UITheme.Surface;
        background.CornerRadius = 48;
        // Touches on the card stay on the card.
        column.SceneObject.AddComponent<Button>();

        var logoRow = ui.Node("LogoRow", column.SceneObject).PreferHeight(260);
        var frame = ui.Panel("LogoFrame", logoRow.SceneObject, UITheme.SurfaceRaised, 120);
        frame.RaycastTarget = false;
        frame.RectTransform.Centre(240, 240);
        ui.Icon("Placeholder", frame.SceneObject, CatalogueIcons.PictureIcon, UITheme.Placeholder, 110);
        card.card_logo_Image = ui.Panel(CatalogueObjects.PopUpCardLogo, frame.SceneObject, UITheme.TransparentWhite, 120);
        card.card_logo_Image.RaycastTarget = false;
        card.card_Name = Line(ui, column.SceneObject, CatalogueObjects.PopUpCardName, UITheme.HeadingSize, UITheme.TextPrimary, FontStyle.Bold);
        card.card_Address = Line(ui, column.SceneObject, CatalogueObjects.PopUpCardAddress, UITheme.BodySize, UITheme.TextSecondary);
        card.card_email = Line(ui, column.SceneObject, CatalogueObjects.PopUpCardEmail, UITheme.BodySize, UITheme.Accent);
        card.card_email.RaycastTarget = true;
        card.card_email.SceneObject.AddComponent<Button>().OnClick.AddPersistentListener(card._MailPublisher);
        card.card_description = Line(ui, column.SceneObject, CatalogueObjects.PopUpCardDescription, UITheme.BodySize, UITheme.TextPrimary);
        ui.Button(CatalogueObjects.CloseCardButton, column.SceneObject, "Close", ButtonKind.Secondary)
            .OnClick.AddPersistentListener(card._CloseWindow);
        scrim.SceneObject.SetActive(false);
        holder.SceneObject.SetActive(true);
        return card;
    }

    private static Text Line(UIBuilder ui, SceneObject card, string name, float size, Color color, FontStyle style = FontStyle.Normal)
    {
        var label = ui.Label(name, card, "", size, color, TextAnchor.MiddleCenter, style);
        label.Wrap = true;
        return label;
    }
}
