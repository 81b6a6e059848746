using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>Makes the button on its object open <see cref="url"/>.</summary>
public sealed class OpenUrlButton : Component
{
    public string url = "";

    protected override void OnStart()
    {
        base.OnStart();
        GetComponent<Button>()?.OnClick.AddListener(() => WebLink.Open(World, url));
    }
}
