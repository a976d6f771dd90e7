using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Tests.Support;
using IndieDream.Tests.Ui;
using IndieDream.Ui;
using Microsoft.Data.Sqlite;
using Xunit;

namespace IndieDream.Tests.Actions;

/// <summary>
/// The game over a fresh store seeded from a line such as "Money=100 Action=10 Time=22:00 HomeModel=BadHome",
/// with a room of action buttons open (the test room, or a scene of the game). Presses go through
/// hit-testing like the player's.
/// </summary>
public sealed class ActionGame : IDisposable
{
    public ActionGame(string seed = "", string? scene = null)
    {
        Game = new TestGame(seed: store => Seed(store, seed));
        Game.Engine.Sound = Sound;
        Room = ActionRoom.Register(Game.Engine);
        Game.Open(scene ?? ActionRoom.Name);
    }

    public TestGame Game { get; }
    public ActionRoom Room { get; }
    public RecordingSound Sound { get; } = new();

    public static void Seed(IPrefStore store, string seed)
    {
        foreach (var pair in seed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            if (key == "Time")
            {
                store.SetInt("Time_H", int.Parse(value[..2]));
                store.SetInt("Time_M", int.Parse(value[3..]));
            }
            else if (int.TryParse(value, out var n)) store.SetInt(key, n);
            else store.SetString(key, value);
        }
    }

    public GameObject Button(string handler) =>
        Game.Engine.ActiveScene!.Root.FindDeep(handler) ?? throw new InvalidOperationException($"no button {handler}");

    public ChooseBtnController Controller(string handler) => Button(handler).GetComponent<ChooseBtnController>()!;

    /// <summary>Opens the button's menu when it is folded, then clicks the button.</summary>
    public void Press(string handler)
    {
        var button = Button(handler);
        var menu = button.GetComponentInParent<ShowVerticalLayOut>();
        if (menu != null && (!menu.ifSpread || !menu.GameObject.IsShown))
        {
            menu.Open();
            Game.Frames(40);
        }
        Game.ClickObject(button);
    }

    public int Int(string key) => Game.Int(key);

    /// <summary>
    /// Presses <paramref name="handler"/> and checks what it did: the <paramref name="watched"/> keys changed by
    /// <paramref name="changes"/> ("Action=-20 Clean=+100") and no others, the clock at <paramref name="clock"/>, no
    /// warning, and the after-effects in <paramref name="after"/> (s sound, f flash, l a line of the button's, o the menu folded).
    /// </summary>
    public void PressAndCheck(string handler, IReadOnlyList<string> watched, string changes, string clock, string after)
    {
        var before = watched.ToDictionary(k => k, Int);
        var controller = Controller(handler);
        var menu = Button(handler).GetComponentInParent<ShowVerticalLayOut>()!;
        Press(handler);

        var expected = watched.ToDictionary(k => k, k => before[k]);
        foreach (var c in changes.Split(' '))
        {
            var (key, delta) = (c[..c.IndexOf('=')], int.Parse(c[(c.IndexOf('=') + 1)..]));
            expected[key] += delta;
        }
        Assert.Equal(expected, watched.ToDictionary(k => k, Int));
        Assert.Equal(clock, Time);
        Assert.Empty(Warnings());

        var clipNames = controller.clips.Select(c => c.Name).ToHashSet();
        Assert.Equal(after.Contains('s'), Sound.Played.Any(clipNames.Contains));
        Assert.Equal(after.Contains('f'), Flashes() > 0);
        Assert.Equal(after.Contains('l'), Line() != null);
        if (Line() is { } line) Assert.Contains(line, controller.chatText.Concat(controller.specialChatText).Concat(controller.moreChatText.Values.SelectMany(l => l)));
        Assert.Equal(!after.Contains('o'), menu.ifSpread);
    }

    /// <summary>The top bar of the room.</summary>
    public GameObject Hud() => Room.Hud.Root;

    /// <summary>The chips a row shows now, by kind ("Money", "Energy", "Time"), with their texts.</summary>
    public Dictionary<string, string> Chips(string handler)
    {
        var line = Button(handler).Find("Chips")!;
        return line.Children.Where(c => c.IsShown && c.Name != "Reason")
            .ToDictionary(c => c.Name, c => c.Find("Text")!.GetComponent<Label>()!.Text);
    }

    /// <summary>The reason a row gives for being dimmed, or null when it is not.</summary>
    public string? Reason(string handler)
    {
        var look = Button(handler).GetComponent<IndieDream.Scenes.ActionRowLook>()!;
        var reason = Button(handler).Find("Chips/Reason")!;
        Assert.Equal(look.Dimmed, reason.IsShown);
        return look.Dimmed ? reason.GetComponent<Label>()!.Text : null;
    }

    public string Time => $"{Game.Int("Time_H"):00}:{Game.Int("Time_M"):00}";

    /// <summary>The texts of the warnings up now.</summary>
    public List<string> Warnings() => WarningsUp();

    /// <summary>The texts of the warnings up now, in any game.</summary>
    public static List<string> WarningsUp() =>
        CautionCanvas.OnScreen().Where(c => !c.isClose).Select(c => c.GameObject.GetComponentInChildren<Label>()!.Text).ToList();

    /// <summary>The line of the bubble open now, or null.</summary>
    public string? Line() => Line(Game);

    /// <summary>The line of the bubble open now in <paramref name="game"/>, or null.</summary>
    public static string? Line(TestGame game) =>
        game.Engine.Persistent.GetComponentsInChildren<ChatImage>()
            .Where(c => c.GameObject.IsShown && !c.isClose)
            .Select(c => c.GameObject.Find("ChatText")!.GetComponent<Label>()!.Text)
            .LastOrDefault();

    /// <summary>Who speaks in the bubble open now, or null.</summary>
    public string? Speaker() =>
        Game.Engine.Persistent.GetComponentsInChildren<ChatImage>()
            .Where(c => c.GameObject.IsShown && !c.isClose)
            .Select(c => c.GameObject.Find("ChatName")!.GetComponent<Label>()!.Text)
            .LastOrDefault();

    public int Flashes() => Game.Engine.ActiveScene!.Root.GetComponentsInChildren<FlashAfterAcitve>().Count(f => !f.GameObject.Destroyed);

    /// <summary>Every stored key and value, read back from the file.</summary>
    public Dictionary<string, object> Snapshot() => Snapshot(Game);

    /// <summary>Every stored key and value of <paramref name="game"/>, read back from the file.</summary>
    public static Dictionary<string, object> Snapshot(TestGame game)
    {
        game.Store.Commit();
        using var db = new SqliteConnection($"Data Source={Path.Combine(game.DataDir, "prefs.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM prefs";
        using var r = cmd.ExecuteReader();
        var all = new Dictionary<string, object>();
        while (r.Read()) all[r.GetString(0)] = r.GetValue(1);
        return all;
    }

    public void Dispose() => Game.Dispose();
}
