namespace Lumora;

/// <summary>The keys of the scene catalogue's views.</summary>
public enum LMKey
{
    /// <summary>No view: the previous key before any view was left.</summary>
    S00_Null = 0,
    S01_ChannelList = 1,
    S02_AvatarList = 2,
    S03_AR = 3,
    S04_HomeView = 4,
}
