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
        var button = ui.Button(StudioButton, avatarsPage, "Studio  ›", ButtonKind.Secondary, 110);
        button.RectTransform.At(new Vector2(1, 1), new Vector2(300, 110), new Vector2(-UITheme.Margin, -(UITheme.StatusBarHeight + 40)));
        button.OnClick.AddPersistentListener(() => openScene.OpenSceneName(SceneCatalogue.Name));
    }
}
