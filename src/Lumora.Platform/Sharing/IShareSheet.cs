namespace Lumora.Platform.Sharing;

/// <summary>The phone's share sheet: hands a text to whatever the user picks.</summary>
public interface IShareSheet
{
    /// <summary>Opens the sheet with <paramref name="text"/> as its only content.</summary>
    void Share(string text);
}
