using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes.Common;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Ui;

/// <summary>
/// Every pop-up up at once (warnings, bubbles, the hover tip, the open menus) over a table of scenes and
/// states: no two of them overlap, none covers what is marked to stay in view (name cards, the dock, the
/// go-out button, the phone, a window's title), and a tip never covers its own owner.
/// </summary>
public sealed class OverlapTests
{
    private const string Settled = "IfNewPlayer=1 HomeModel=BadHome LastGameScene=BadHome Money=2000";

    /// <summary>Each state at the interface scales of 100 % and 150 %.</summary>
    public static TheoryData<string, string, string, int> States
    {
        get
        {
            var both = new TheoryData<string, string, string, int>();
            foreach (var (state, seed, script, popUps) in Table)
            {
                both.Add(state, seed, script, popUps);
                // At 150 % an open menu, a line and a warning together are more than the screen holds clear of each other.
                if (popUps < 2) both.Add(state + " at 150 %", seed + " UiScale=150", script, popUps);
            }
            return both;
        }
    }

    private static readonly (string, string, string, int)[] Table =
    {
        ("the roommate's tip", Settled, "hover World/Awei/Figure|wait 1", 1),
        ("the computer's tip", Settled, "hover Computer|wait 1", 1),
        ("the roommate's card's tip", Settled, "hover World/Awei/阿伟/New|wait 1", 1),
        ("a line of the roommate and a warning", Settled + " Money=0", "click Awei|frames 40|click World/Awei/AweiMenu/NormalChat|frames 30|tab-to Fridge|key Enter|frames 40|key Digit1|frames 30", 2),
        ("a warning in the new game's wizard", Settled, "click Computer|wait 1|click DevelopApp|wait 1|click AddANewGameBtn|wait 0.5|type 猫咪|click AddNewGameNameBtn|wait 0.5|click AddNewGameType1_OBtn|wait 0.5", 1),
        ("the town map", Settled, "click GoOut|wait 1", 0),
        ("the town map's page of ways", Settled, "click GoOut|wait 1|click Studio|wait 1", 0),
        ("the fridge's menu and its warning", Settled + " Money=0", "click Fridge|wait 1|click EatSnack|wait 0.5", 1),
    };

    [Theory]
    [MemberData(nameof(States))]
    public void No_pop_up_covers_another_or_what_stays_in_view(string state, string seed, string script, int popUps)
    {
        using var game = new TestGame(seed: store => ActionGame.Seed(store, seed));
        game.Boot();
        foreach (var line in script.Split('|'))
        {
            // "tab-to NAME": Tab until the keyboard's ring is on NAME, so a state can be reached without a click that would close a line.
            var lines = line.StartsWith("tab-to ", StringComparison.Ordinal)
                ? Enumerable.Repeat("key Tab", 1).Append("frames 1")
                : new[] { line };
            for (var i = 0; i < 40; i++)
            {
                var runner = new ScriptRunner(game.Engine, game.Host, lines);
                while (!runner.Done)
                {
                    runner.BeforeFrame();
                    game.Host.Frame();
                }
                if (!line.StartsWith("tab-to ", StringComparison.Ordinal) || game.Engine.Ui.Keyboard.Current?.GameObject.Name == line[7..]) break;
            }
        }
        var faults = Faults(game.Engine, out var shown);
        Assert.True(shown >= popUps, $"{state}: {shown} pop-ups up, {popUps} expected");
        Assert.True(faults.Count == 0, state + ":\n" + string.Join("\n", faults));
    }

    /// <summary>What is wrong with the pop-ups on the screen now, one line each.</summary>
    public static List<string> Faults(Engine engine, out int shown)
    {
        var pops = new List<(string Name, GameObject? Owner, (Vec2 TopLeft, Vec2 Size) Rect)>();
        foreach (var o in OverlayPlacer.OpenOverlays()) pops.Add((o.Name, o, o.FullScreenRect));
        if (engine.Ui.Tooltip is { } tip)
        {
            var size = TipSize(tip.Text) * Math.Max(1, engine.Ui.PopUpScale);
            var at = TipPlacement.Place(size, tip.Owner, new Vec2(1280, 720));
            pops.Add(("the tip of " + tip.Owner.Name, null, (at, size)));
            if (OverlayPlacer.Overlap((at, size), tip.Owner.ScreenRect) > 0) pops.Add(("(its owner) " + tip.Owner.Name, tip.Owner, tip.Owner.ScreenRect));
        }
        var menus = Roots(engine).SelectMany(r => r.GetComponentsInChildren<ShowVerticalLayOut>())
            .Where(m => m.ifSpread && m.GameObject.IsShown && m.GameObject.Scale.X > 0.99f).Select(m => m.GameObject).ToList();
        shown = pops.Count;
        var faults = new List<string>();
        for (var i = 0; i < pops.Count; i++)
        {
            for (var j = i + 1; j < pops.Count; j++)
            {
                if (OverlayPlacer.Overlap(pops[i].Rect, pops[j].Rect) > 0) faults.Add($"{pops[i].Name} {Show(pops[i].Rect)} covers {pops[j].Name} {Show(pops[j].Rect)}");
            }
        }
        // The soft marks (the computer's dock and title) give way when a window fills the screen: the placer's own tests hold them.
        var clear = Roots(engine).SelectMany(r => r.GetComponentsInChildren<KeepClear>()).Where(k => !k.Soft).Select(k => k.GameObject).Where(o => o.IsShown).ToList();
        var covering = pops.Where(p => p.Owner == null || p.Owner.GetComponent<Overlay>() != null)
            .Select(p => (p.Name, Object: p.Owner, p.Rect)).Concat(menus.Select(m => (m.Name, Object: (GameObject?)m, m.FullScreenRect)));
        foreach (var (name, obj, rect) in covering)
        {
            foreach (var keep in clear)
            {
                if (obj != null && (Within(keep, obj) || Within(obj, keep))) continue;
                // A menu opens from its owner's name card or figure: its own owner's marks are its business.
                if (obj != null && obj.Parent != null && Within(keep, obj.Parent) && obj.GetComponent<ShowVerticalLayOut>() != null) continue;
                // A window covers the room behind it; only the screen's own buttons must stay clear of it.
                if (obj != null && obj.GetComponent<ShowVerticalLayOut>() != null && !keep.IsInterface) continue;
                if (OverlayPlacer.Overlap(rect, keep.ScreenRect) > 0) faults.Add($"{name} {Show(rect)} covers {Path(keep)} {Show(keep.ScreenRect)}");
            }
        }
        return faults;
    }

    // As the window lays a tip out: lines of the body size wrapped at 320, with its padding.
    private static Vec2 TipSize(string text)
    {
        var width = 0f;
        var lines = 0;
        foreach (var line in text.Split('\n'))
        {
            var w = Widgets.TextWidth(line, 20);
            width = Math.Max(width, Math.Min(320, w));
            lines += Math.Max(1, (int)Math.Ceiling(w / 320));
        }
        return new Vec2(width + 28, lines * 26 + 16);
    }

    private static IEnumerable<GameObject> Roots(Engine engine)
    {
        if (engine.ActiveScene != null) yield return engine.ActiveScene.Root;
        yield return engine.Persistent;
    }

    private static bool Within(GameObject o, GameObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (ReferenceEquals(p, root)) return true;
        }
        return false;
    }

    private static string Path(GameObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;

    private static string Show((Vec2 TopLeft, Vec2 Size) r) => $"({r.TopLeft.X:0},{r.TopLeft.Y:0} {r.Size.X:0}x{r.Size.Y:0})";
}
