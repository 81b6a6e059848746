using Lumora.Platform.Services;

namespace Lumora.Adapters.Files;

/// <summary>
/// App files on the local file system under one data folder, all owner-only (<see cref="OwnerOnly"/>); writes and
/// moves are on the disk when they return.
/// </summary>
public sealed class LocalAppFiles : IAppFiles
{
    public LocalAppFiles(string dataFolder)
    {
        DataFolder = Path.GetFullPath(dataFolder);
        OwnerOnly.CreateOrRestrictFolder(DataFolder);
    }

    public string DataFolder { get; }

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => OwnerOnly.CreateFolder(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public string ReadAllText(string path) => File.ReadAllText(path);

    public void WriteAllBytes(string path, byte[] bytes) => DurableFiles.WriteAllBytes(path, bytes);

    public void WriteAllText(string path, string text) => DurableFiles.WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    public void MoveFile(string from, string to) => DurableFiles.Move(from, to);

    public void DeleteFile(string path) => File.Delete(path);

    public IReadOnlyList<string> ListFiles(string directory) =>
        Directory.Exists(directory) ? Directory.GetFiles(directory) : [];
}
