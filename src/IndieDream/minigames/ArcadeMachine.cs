using IndieDream.Core;

namespace IndieDream.Minigames;

/// <summary>
/// One arcade machine of the game room: its id is the scene it plays in and the name of the machine in the
/// room, whose lines section holds its name and what it is; its high score is kept under its own key.
/// </summary>
public sealed record ArcadeMachine(string Id, string HighScoreKey, string Art) : ICatalogEntry
{
    public IEnumerable<string> Sections => new[] { Id };

    public IEnumerable<string> SaveNames => new[] { HighScoreKey };
}
