namespace IndieDream.Platform.Hosting;

/// <summary>
/// The data folder's lock, held for the life of the process: a second copy of the game on the same folder
/// refuses to start. The operating system lets go of it however the process ends, a kill included.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream file;

    private InstanceLock(FileStream file) => this.file = file;

    /// <summary>Takes the folder's lock, or throws <see cref="StoreFailure"/> naming the folder when another copy holds it.</summary>
    public static InstanceLock Take(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new StoreFailure($"the data folder {dataDir} is in use by another copy of the game ({e.Message.Trim()})", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreFailure($"the data folder {dataDir} cannot be locked for this game: {e.Message.Trim()}", e);
        }
    }

    public void Dispose() => file.Dispose();
}
