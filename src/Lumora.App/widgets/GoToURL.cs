using Lumora.Platform.Engine;

/// <summary>Opens an address given by the scene's wiring.</summary>
public sealed class GoToURL : Component
{
    public void OpenUrl(string i_url) => WebLink.Open(World, i_url);
}
