public static partial class Database
{
    /// <summary>The audio channel numbers callers use.</summary>
    public enum AudioChannel
    {
        Channel_01 = 0,
        Channel_02 = 1,
        Channel_03 = 2,
        Channel_04 = 3,
        Channel_05 = 4,
        Channel_06 = 5,
    }
}
