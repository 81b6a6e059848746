using System.Numerics;
using Lumora.Platform.Browser;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.Platform.Sharing;

/// <summary>
/// The share sheet drawn over the app: the shared text, a button that copies it to the clipboard, one button per
/// web address in it that opens the address in the system browser, and "Close". Tapping beside the sheet closes
/// it too. A second share replaces the sheet shown, and leaving the app (a pause, such as opening it from a
/// notification) closes it, as a phone's share sheet goes when its app is left.
/// </summary>
public sealed class ShareSheetOverlay : Component
{
    public const string RootName = "ShareSheet";
    public const string TextLabelName = "ShareSheetText";
    public const string CopyButtonName = "ShareSheetCopyButton";
    public const string CloseButtonName = "ShareSheetCloseButton";
    public const string BackdropName = "ShareSheetBackdrop";
    public const string LinkButtonPrefix = "ShareSheetLink:";
    public const string CopyCaption = "Copy text";
    public const string CopiedCaption = "Copied";

    private const float Width = 1080 - 96;

    private Text _copyCaption = null!;

    /// <summary>The text shared.</summary>
    public string SharedText { get; private set; } = "";

    /// <summary>The web addresses in the text, one button each.</summary>
    public IReadOnlyList<string> Links { get; private set; } = [];

    public static ShareSheetOverlay Open(World world, string text)
    {
        foreach (var open in world.FindComponents<ShareSheetOverlay>(includeInactive: true))
        {
            open.Close();
        }
        var overlay = UIObjects.OverlayRoot(world, RootName).AddComponent<ShareSheetOverlay>();
        overlay.SharedText = text;
        overlay.Links = ShareLinks.Find(text);
        overlay.Build();
        return overlay;
    }

    /// <summary>Copies the text to the clipboard.</summary>
    public void Copy()
    {
        World.Services.Get<IClipboard>().SetText(SharedText);
        _copyCaption.Content = CopiedCaption;
    }

    public void OpenLink(string url) => World.Services.Get<ISystemBrowser>().Open(url);

    public void Close() => SceneObject.Destroy();

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (paused)
        {
            Close();
        }
    }

    private void Build()
    {
        var backdrop = UIObjects.Panel(World, BackdropName, SceneObject, OverlayLook.Scrim);
        backdrop.SceneObject.AddComponent<Button>().OnClick.AddListener(Close);

        var sheet = UIObjects.Panel(World, "Sheet", SceneObject, OverlayLook.Surface, 48);
        var column = sheet.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(48, 48, 48, 64);
        column.Spacing = 28;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        sheet.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rect = sheet.RectTransform;
        rect.AnchorMin = new Vector2(0.5f, 0);
        rect.AnchorMax = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(Width, 0);
        rect.AnchoredPosition = new Vector2(0, 48);

        Line(UIObjects.Label(World, "Title", sheet.SceneObject, "Share", 52, OverlayLook.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold), 80);
        var text = UIObjects.Label(World, TextLabelName, sheet.SceneObject, SharedText, 34, OverlayLook.TextSecondary, TextAnchor.UpperLeft);
        text.RichText = false;
        var copy = Button(CopyButtonName, sheet.SceneObject, CopyCaption, OverlayLook.Accent, OverlayLook.OnAccent);
        _copyCaption = copy.SceneObject.GetComponentInChildren<Text>()!;
        copy.OnClick.AddListener(Copy);
        Line(copy, 130);
        for (var i = 0; i < Links.Count; i++)
        {
            var url = Links[i];
            var link = Button(LinkButtonPrefix + i, sheet.SceneObject, "Open " + Caption(url), OverlayLook.Raised, OverlayLook.Accent);
            link.OnClick.AddListener(() => OpenLink(url));
            Line(link, 120);
        }
        var close = Button(CloseButtonName, sheet.SceneObject, "Close", OverlayLook.Raised, OverlayLook.TextPrimary);
        close.OnClick.AddListener(Close);
        Line(close, 120);
    }

    /// <summary>A rounded button with a caption label named "Text".</summary>
    private Button Button(string name, SceneObject parent, string caption, Color color, Color captionColor)
    {
        var background = UIObjects.Panel(World, name, parent, color, 50);
        var button = background.SceneObject.AddComponent<Button>();
        UIObjects.Label(World, "Text", background.SceneObject, caption, 40, captionColor, TextAnchor.MiddleCenter, FontStyle.Bold);
        return button;
    }

    /// <summary>The address's host and path, which tell its links apart.</summary>
    private static string Caption(string url)
    {
        var address = new Uri(url);
        return address.Host + address.AbsolutePath.TrimEnd('/');
    }

    private static void Line(Component control, float height)
    {
        var element = control.SceneObject.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        element.MinHeight = height;
    }
}
