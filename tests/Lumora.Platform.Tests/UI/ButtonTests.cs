using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class ButtonTests
{
    [Fact]
    public void RemoveAllListenersKeepsTheScenesActions()
    {
        using var ui = new UIFixture();
        var button = ui.AddWith<Image>("Button", ui.Canvas, 100, 100, 200, 100).SceneObject.AddComponent<Button>();
        var calls = new List<string>();
        button.OnClick.AddPersistentListener(() => calls.Add("scene"));
        button.OnClick.AddListener(() => calls.Add("runtime"));
        ui.Host.Step();

        ui.Tap(150, 150);
        Assert.Equal(["scene", "runtime"], calls);

        button.OnClick.RemoveAllListeners();
        calls.Clear();
        ui.Tap(150, 150);
        Assert.Equal(["scene"], calls);
    }
}
