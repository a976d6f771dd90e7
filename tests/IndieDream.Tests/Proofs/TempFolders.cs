namespace IndieDream.Tests.Proofs;

/// <summary>Data folders made for one test, deleted with it.</summary>
public sealed class TempFolders : IDisposable
{
    private readonly List<string> made = new();

    public string New(string what)
    {
        var dir = BotRuns.NewFolder(what);
        made.Add(dir);
        return dir;
    }

    public void Dispose() => made.ForEach(BotRuns.Delete);
}
