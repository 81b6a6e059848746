using System.Security.Cryptography;
using System.Text;

namespace Lumora.Server.Hosting;

/// <summary>
/// The key that operator requests (sending a push) must carry. It lives in the data folder, readable by its
/// owner only; the command line reads it from there.
/// </summary>
public sealed class AdminKey
{
    public const string HeaderName = "X-Lumora-Admin-Key";
    public const string FileName = "admin.key";

    private readonly byte[] _key;

    private AdminKey(string key) => _key = Encoding.UTF8.GetBytes(key);

    public string Value => Encoding.UTF8.GetString(_key);

    public static AdminKey LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
            return new AdminKey(File.ReadAllText(path).Trim());
        Directory.CreateDirectory(dataFolder);
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using var writer = new StreamWriter(path, Encoding.UTF8, options);
            writer.Write(key);
        }
        catch (IOException) when (File.Exists(path))
        {
            return new AdminKey(File.ReadAllText(path).Trim());
        }
        return new AdminKey(key);
    }

    public bool Matches(string? candidate) =>
        candidate is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(candidate), _key);
}
