namespace Lumora.App.Browse;

/// <summary>
/// What the side bar needs of the deep-link processor: whether the last opened link arrived while nobody was signed
/// in. Found among the world's components; while none is in the scene no link has arrived.
/// </summary>
public interface IDeepLinkProcessor
{
    bool isAnonymousLogin { get; }
}
