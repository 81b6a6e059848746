namespace Lumora.App.Browse;

/// <summary>
/// A list entry whose card (its controls and pictures) exists only while the entry is near the list's view; the
/// entry itself keeps what the card shows.
/// </summary>
public interface IListTile
{
    /// <summary>Whether the card exists.</summary>
    bool IsShown { get; }

    /// <summary>Makes the card and shows the entry's state in it.</summary>
    void Show();

    /// <summary>Removes the card and lets go of its pictures.</summary>
    void Hide();
}
