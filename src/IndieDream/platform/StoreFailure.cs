namespace IndieDream.Platform;

/// <summary>
/// The save cannot be opened or written (a read-only file, a full disk, another program holding its
/// lock, another copy of the game on the same folder). The message says what and where, in one line;
/// the hosts stop the game with it, and what was committed before stays in the save.
/// </summary>
public sealed class StoreFailure : Exception
{
    public StoreFailure(string message, Exception? inner = null) : base(message, inner) { }
}
