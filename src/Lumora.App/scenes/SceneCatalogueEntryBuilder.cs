using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The main scene's ways into the scene catalogue: the "Studio" control on the avatars page, which loads the
/// catalogue scene, and the opener of catalogue links.
/// </summary>
public static class SceneCatalogueEntryBuilder
{
    public const string OpenCatalogue = "OpenCatalogue";
    public const string StudioButton = "StudioButton";

    public static void Build(UIBuilder ui, SceneObject avatarsPage)
    {
        var opener = ui.World.CreateObject(OpenCatalogue);
        var openScene = opener.AddComponent<OpenScene>();
        opener.AddComponent<CatalogueLinkOpener>().m_openScene = openScene;
        var button = ui.Button(StudioButton, avatarsPage, "Studio  ›", ButtonKind.Secondary, UITheme.Studio.EntryButtonSize.Y);
        button.RectTransform.At(new Vector2(1, 1), UITheme.Studio.EntryButtonSize, new Vector2(-UITheme.Margin, -UITheme.Studio.EntryButtonDrop));
        button.OnClick.AddPersistentListener(() => openScene.OpenSceneName(SceneCatalogue.Name));
    }
}
