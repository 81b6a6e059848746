/*
 * Creates the pop-up that shows a publisher's details and returns its PublisherCardPopUp
 * component, with its label and logo fields set. The holder is switched off while the parts are
 * made and wired, and switched on at the end with only the scrim hidden, so the component becomes
 * active when it is complete and the card is still out of sight. Touches are sorted by layers: the
 * scrim closes the card, the card's own button keeps touches from reaching the scrim, and the
 * e-mail and "Close" have buttons of their own.
 */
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
        // Keeps the component added next inactive until its fields are filled; the last lines of
        // this method undo it.
        holder.SceneObject.SetActive(false);
        var card = holder.SceneObject.AddComponent<PublisherCardPopUp>();
        var scrim = ui.Panel("Panel", holder.SceneObject, UITheme.Scrim);
        var beside = scrim.SceneObject.AddComponent<Button>();
        var column = ui.Column("Card", scrim.SceneObject, UITheme.Spacing * 0.6f, RectOffset.All(UITheme.Margin));
        // Only the width counts here; the ContentSizeFitter sets the height from the lines of
        // text.
        column.RectTransform.Centre(UITheme.Windows.CardWidth, 0);
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var background = column.SceneObject.AddComponent<Image>();
        background.Color = UITheme.Surface;
        background.CornerRadius = UITheme.CardRadius;
        // Touches on the card stay on the card.
        column.SceneObject.AddComponent<Button>();

        var logoRow = ui.Node("LogoRow", column.SceneObject).PreferHeight(UITheme.Windows.LogoRowHeight);
        var frame = ui.Panel("LogoFrame", logoRow.SceneObject, UITheme.SurfaceRaised, UITheme.Windows.LogoSize / 2);
        // Frame and logo let touches through to the card behind them, whose button does nothing.
        frame.RaycastTarget = false;
        frame.RectTransform.Centre(UITheme.Windows.LogoSize, UITheme.Windows.LogoSize);
        ui.Icon("Placeholder", frame.SceneObject, CatalogueIcons.PictureIcon, UITheme.Placeholder, UITheme.Windows.LogoPlaceholderSize);
        card.card_logo_Image = ui.Panel(CatalogueObjects.PopUpCardLogo, frame.SceneObject, UITheme.TransparentWhite, UITheme.Windows.LogoSize / 2);
        card.card_logo_Image.RaycastTarget = false;
        card.card_Name = Line(ui, column.SceneObject, CatalogueObjects.PopUpCardName, UITheme.HeadingSize, UITheme.TextPrimary, FontStyle.Bold);
        card.card_Address = Line(ui, column.SceneObject, CatalogueObjects.PopUpCardAddress, UITheme.BodySize, UITheme.TextSecondary);
        card.card_email = Line(ui, column.SceneObject, CatalogueObjects.PopUpCardEmail, UITheme.BodySize, UITheme.Accent);
        // The address is a button made from a bare label, so its text has to take touches itself;
        // without this a tap would land on the card.
        card.card_email.RaycastTarget = true;
        var email = card.card_email.SceneObject.AddComponent<Button>();
        card.card_description = Line(ui, column.SceneObject, CatalogueObjects.PopUpCardDescription, UITheme.BodySize, UITheme.TextPrimary);
        var close = ui.Button(CatalogueObjects.CloseCardButton, column.SceneObject, "Close", ButtonKind.Secondary);
        Wire(card, beside, email, close);
        // Hide the scrim before switching the holder on; the other way round the empty card would
        // be active for a moment.
        scrim.SceneObject.SetActive(false);
        holder.SceneObject.SetActive(true);
        return card;
    }

    /// <summary>A tap beside the card or on "Close" closes it; the e-mail address writes to the publisher.</summary>
    private static void Wire(PublisherCardPopUp card, Button beside, Button email, Button close)
    {
        // Scrim and "Close" share one handler, so a change to how the card closes reaches both.
        beside.OnClick.AddPersistentListener(card._CloseWindow);
        email.OnClick.AddPersistentListener(card._MailPublisher);
        close.OnClick.AddPersistentListener(card._CloseWindow);
    }

    /// <summary>
    /// Makes a centred line that starts empty and wraps, so a long address or description adds
    /// lines and the card grows with it rather than cutting the text.
    /// </summary>
    private static Text Line(UIBuilder ui, SceneObject card, string name, float size, Color color, FontStyle style = FontStyle.Normal)
    {
        var label = ui.Label(name, card, "", size, color, TextAnchor.MiddleCenter, style);
        label.Wrap = true;
        return label;
    }
}
