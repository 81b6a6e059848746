/*
 * Creates the placement ring and three hints, then adds a TapToPlaceObject to the stage's
 * downloader object and hands it those, the stage's holder and camera, and the page view. The
 * order matters: the ring and hints must exist before the wiring, and the downloader is switched
 * on again only at the end.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>Builds the tap-to-place variant of the AR page: the placement ring on the floor and its hints.</summary>
public static class TapToPlaceBuilder
{
    public static void Build(UIBuilder ui, SceneObject page, PageView view, ArStage stage)
    {
        var world = ui.World;
        var indicator = world.CreateObject(ArPageObjects.PlacementIndicator);
        var ring = indicator.AddComponent<MeshRenderer>();
        ring.Mesh = ArMeshes.Ring(0.22f, 0.3f);
        ring.Material = new Material { Transparent = true, DoubleSided = true };
        indicator.SetActive(false);

        var moveDevice = ArPageBuilder.Hint(ui, page, ArPageObjects.MoveDeviceScreen, "Move your phone slowly to find the floor");
        var tapScreen = ui.Node(ArPageObjects.TapToGenerateScreen, page).SceneObject;
        var valid = ArPageBuilder.Hint(ui, tapScreen, ArPageObjects.TapToGenerateInfo, "Tap to place the avatar here");
        var farther = ArPageBuilder.Hint(ui, tapScreen, ArPageObjects.PlaceGridFartherInfo, "Too close: aim at a spot farther away");
        // Both tap hints are children of this node, so this one call hides them together.
        tapScreen.SetActive(false);

        var downloader = stage.Downloader.SceneObject;
        // Off while the component is added and filled, so that it first becomes active with its
        // references set.
        downloader.SetActive(false);
        var tap = downloader.AddComponent<TapToPlaceObject>();
        tap.placementIndicator = indicator;
        tap.placementIndicatorMesh = ring;
        tap.objectToPlace = stage.Holder;
        tap.moveDeviceScreen = moveDevice;
        tap.tapToGenerateScreen = tapScreen;
        tap.tapToGenerateInfo = valid;
        tap.placeGridFartherInfo = farther;
        tap.mainPageView = view;
        tap.ARCamera = stage.Camera.SceneObject;
        downloader.SetActive(true);
    }
}
