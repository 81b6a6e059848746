/*
 * Checks that a copied object tree shares no children or components with its source, while
 * references are redirected by where they point. The one test builds a button with a label, a
 * hidden child and a marker component, copies it with a null second argument, and finds the
 * counterparts in the copy by name and component type.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Engine;

public sealed class ObjectCopierTests : IDisposable
{
    private readonly PlatformHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_copy_has_its_own_children_and_components_with_inner_references_pointing_into_the_copy()
    {
        var outside = _host.World.CreateObject("Outside").AddComponent<Image>();
        var original = _host.World.CreateObject("Item");
        original.LocalPosition = new Vector3(1, 2, 3);
        var button = original.AddComponent<Button>();
        button.RectTransform.SizeDelta = new Vector2(40, 10);
        var label = _host.World.CreateObject("Label", original).AddComponent<Text>();
        label.Content = "Caption";
        button.TargetGraphic = label;
        var hidden = _host.World.CreateObject("Hidden", original);
        hidden.SetActive(false);
        var marker = original.AddComponent<Marker>();
        // One reference into the copied tree and one out of it: the first must be redirected to
        // the copied label, the second must stay on the very same object.
        marker.Inner = label;
        marker.Outer = outside;
        // Deactivated last, so the copy has to take over an inactive root as well as an inactive
        // child.
        original.SetActive(false);

        var copy = ObjectCopier.Copy(original, null);

        Assert.False(copy.ActiveSelf);
        Assert.Equal((new Vector3(1, 2, 3), new Vector2(40, 10)), (copy.LocalPosition, copy.GetComponent<RectTransform>()!.SizeDelta));
        var copiedLabel = copy.Find("Label")!.GetComponent<Text>()!;
        Assert.NotSame(label, copiedLabel);
        Assert.Equal("Caption", copiedLabel.Content);
        Assert.Same(copiedLabel, copy.GetComponent<Button>()!.TargetGraphic);
        Assert.Same(copiedLabel, copy.GetComponent<Marker>()!.Inner);
        Assert.Same(outside, copy.GetComponent<Marker>()!.Outer);
        Assert.False(copy.Find("Hidden")!.ActiveSelf);
        // A copy that added a second RectTransform next to the one belonging to the button would
        // fail here.
        Assert.Single(copy.GetComponents<RectTransform>());
        Assert.Equal(0, copy.GetComponent<Button>()!.OnClick.ListenerCount);
    }

    private sealed class Marker : Component
    {
        public Text? Inner;
        public Image? Outer;
    }
}
