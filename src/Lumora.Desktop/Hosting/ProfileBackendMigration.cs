using Lumora.Platform.Logging;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// Carries what a profile's own embedded backend held (from before the phones of a desktop shared one) into the
/// shared backend's folder, once: its database (accounts, favourites, follows, imported avatars) and content move
/// there while the shared folder has no database yet. Two databases are not merged, since their records would
/// clash; a profile whose old data finds the shared database already made keeps it in place and says so.
/// </summary>
public static class ProfileBackendMigration
{
    public const string DatabaseName = "lumora.db";

    /// <summary>The database's files and the folders beside it that belong to it.</summary>
    private static readonly string[] _entries = [DatabaseName, DatabaseName + "-wal", DatabaseName + "-shm", "content", "mail", "admin.key"];

    /// <summary>Moves the old folder's data into <paramref name="sharedFolder"/>; true when anything was carried.</summary>
    public static bool CarryInto(string sharedFolder, string oldFolder)
    {
        if (!File.Exists(Path.Combine(oldFolder, DatabaseName)))
        {
            return false;
        }
        if (File.Exists(Path.Combine(sharedFolder, DatabaseName)))
        {
            Log.Warning($"This profile's own backend data in {oldFolder} stays there: the shared backend in {sharedFolder} " +
                "already holds a database, and two are not merged. Its accounts can be made again on the shared backend.");
            return false;
        }
        Directory.CreateDirectory(sharedFolder);
        foreach (var entry in _entries)
        {
            var from = Path.Combine(oldFolder, entry);
            var to = Path.Combine(sharedFolder, entry);
            if (File.Exists(from))
            {
                File.Move(from, to, overwrite: true);
            }
            else if (Directory.Exists(from))
            {
                if (Directory.Exists(to))
                {
                    Directory.Delete(to, recursive: true);
                }
                Directory.Move(from, to);
            }
        }
        Log.Info($"This profile's own backend data moved from {oldFolder} into the shared backend in {sharedFolder}");
        return true;
    }
}
