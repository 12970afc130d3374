namespace Stonemark.Desktop;

/// <summary>Keeps other copies of the game off a data folder. The system lets go of it however the process ends.</summary>
public sealed class DataFolderClaim : IDisposable
{
    private const string LockFile = "game.lock";

    private readonly FileStream file;

    /// <exception cref="StartupException">The folder cannot be written, or a game is running on it.</exception>
    public DataFolderClaim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using (var probe = File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 0, FileOptions.DeleteOnClose))
            {
                // A full disk still takes an empty file.
                probe.WriteByte(0);
            }

            file = Lock(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Stonemark cannot write to its data folder {folder}: {failure.Message}", failure);
        }
    }

    public static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Stonemark");

    public void Dispose() => file.Dispose();

    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, LockFile);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (File.Exists(path))
        {
            throw new StartupException($"Stonemark is already running on {folder}.", failure);
        }
    }
}
