namespace Lumora.Platform.Services;

/// <summary>The app's persistent data folder and the file operations the app may do in it.</summary>
public interface IAppFiles
{
    /// <summary>Absolute path of the persistent data folder (one per profile).</summary>
    string DataFolder { get; }

    bool FileExists(string path);

    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    byte[] ReadAllBytes(string path);

    string ReadAllText(string path);

    void WriteAllBytes(string path, byte[] bytes);

    void WriteAllText(string path, string text);

    /// <summary>Moves a file, replacing the target if it exists.</summary>
    void MoveFile(string from, string to);

    void DeleteFile(string path);

    IReadOnlyList<string> ListFiles(string directory);
}
