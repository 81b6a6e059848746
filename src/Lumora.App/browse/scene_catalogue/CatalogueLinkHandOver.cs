namespace Lumora;

/// <summary>
/// A catalogue link on its way into the scene catalogue: the main scene leaves it here when it opens the
/// catalogue for it, and the catalogue takes it once its views are up. A service of the world, so it outlives the
/// scene change.
/// </summary>
public sealed class CatalogueLinkHandOver
{
    private string? _link;

    /// <summary>Whether the link the app was opened with has been looked at; it opens the catalogue once at most.</summary>
    public bool OpeningLinkTaken { get; set; }

    public void Leave(string link) => _link = link;

    /// <summary>The link left, once; null when there is none.</summary>
    public string? Take()
    {
        var link = _link;
        _link = null;
        return link;
    }
}
