using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Content;

public sealed class CatalogueTests
{
    // The save format: every key (or "Key=value") the catalogues write. A change here is a change of
    // every player's save, so it has to be made on purpose, in this file and in the list together.
    private static readonly string SaveNamesFile = Path.Combine(AppContext.BaseDirectory, "Content", "SaveNames.txt");

    /// <summary>
    /// The smallest possible entry, used to build a catalogue with a repeated id without touching
    /// real content.
    /// </summary>
    private sealed record Row(string Id) : ICatalogEntry
    {
        public IEnumerable<string> Sections => Array.Empty<string>();
        public IEnumerable<string> SaveNames => Array.Empty<string>();
    }

    [Fact]
    public void Ids_are_unique_and_a_second_row_with_a_taken_id_is_refused()
    {
        foreach (var catalog in Catalogues.All)
        {
            var ids = catalog.Entries.Select(e => e.Id).ToList();
            // Without this an empty catalogue would pass the uniqueness check unnoticed.
            Assert.True(ids.Count > 0, catalog.Kind);
            Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
        }
        // The repeat is refused while the catalogue is being built, and the message must name the
        // id.
        var refused = Assert.Throws<InvalidOperationException>(() => new Catalog<Row>("gifts", new Row("Rose"), new Row("Ring"), new Row("Rose")));
        Assert.Contains("Rose", refused.Message);
    }

    [Fact]
    public void Every_section_an_entry_names_is_in_the_lines_files()
    {
        // Each section is carried inside its own failure text, as kind/id: [section], and the
        // filter cuts the name back out between the first bracket and the last character. This
        // works as long as kinds and ids contain no opening bracket.
        var missing = Catalogues.All.SelectMany(c => c.Entries.SelectMany(e => e.Sections.Select(s => $"{c.Kind}/{e.Id}: [{s}]")))
            .Where(s => !DialogueLines.Has(s[(s.IndexOf('[') + 1)..^1])).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_save_names_are_the_committed_ones()
    {
        var names = Catalogues.All.SelectMany(c => c.Entries.SelectMany(e => e.SaveNames)).ToList();
        // Two entries writing one key would overwrite each other in a save, so repeats are refused
        // before the lists are compared.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        // Blank lines and lines starting with # are ignored, and both sides are sorted, so the
        // file may be grouped and annotated freely.
        var committed = File.ReadAllLines(SaveNamesFile).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#'));
        Assert.Equal(committed.OrderBy(n => n, StringComparer.Ordinal), names.OrderBy(n => n, StringComparer.Ordinal));
    }

    /// <summary>
    /// Scenes are searched for an object named after the spot and for the menu called spot plus
    /// "Menu". The handlers found must in the end equal all placed ones, so an action whose spot
    /// stands in no scene fails too.
    /// </summary>
    [Fact]
    public void Every_placed_action_is_a_row_of_the_menu_of_the_thing_named_after_its_spot()
    {
        using var game = new TestGame(seed: store => ActionGame.Seed(store, "IfNewPlayer=1"));
        var found = new HashSet<string>();
        foreach (var scene in SceneCatalog.All.Where(s => s.Id != SceneCatalog.BootScene))
        {
            // Each place at an hour it is open, so it does not send the player home at once.
            game.Store.SetInt(DayTimeWeek.Time_H, (IndieDream.Outdoors.Town.Places.Find(scene.Id)?.OpenTime ?? 10) + 1);
            game.Open(scene.Id);
            foreach (var action in ActionCatalog.All.Where(a => a.Spot != ActionSpot.Nowhere))
            {
                var thing = game.Engine.ActiveScene!.Root.FindDeep(action.Spot.ToString());
                var menu = game.Engine.ActiveScene!.Root.FindDeep(action.Spot + "Menu");
                // A scene without the thing is fine; only one that has it must offer the action.
                if (thing == null) continue;
                Assert.True(menu?.FindDeep(action.Handler) != null, $"{scene.Id}/{action.Spot}Menu has no {action.Handler}");
                found.Add(action.Handler);
            }
        }
        Assert.Equal(ActionCatalog.All.Where(a => a.Spot != ActionSpot.Nowhere).Select(a => a.Handler).OrderBy(h => h), found.OrderBy(h => h));
    }

    [Fact]
    public void Every_section_of_the_lines_files_is_read_by_something()
    {
        // What the scenes read as they are built, on a first run and in a game under way (on this thread,
        // so what other tests happen to have read never counts)...
        var asked = DialogueLines.ReadBy(() =>
        {
            foreach (var seed in new[] { "", "IfNewPlayer=1 GameOver=1" })
            {
                using var game = new TestGame(seed: store => ActionGame.Seed(store, seed));
                game.Boot();
                foreach (var scene in SceneCatalog.All) game.Open(scene.Id);
                foreach (var kind in Enum.GetValues<IndieDream.Platform.Ads.AdKind>()) IndieDream.Scenes.Common.SponsorPanel.Build(kind);
            }
        });
        // ...what the catalogues and the warnings name, and the sections the code hands by name to
        // something that reads a section, read when something happens. A quoted word elsewhere (an
        // object's name, a store key) reads nothing.
        var named = Catalogues.All.SelectMany(c => c.Entries.SelectMany(e => e.Sections)).Concat(IndieDream.Ui.CautionWord.Sections);
        var byName = ReferenceLint.ReadByName(ReferenceLint.GameCode(), ReferenceLint.SectionReaders());
        var read = asked.Concat(named).Concat(byName).ToHashSet(StringComparer.Ordinal);
        var unread = DialogueLines.All.Keys.Where(s => !read.Contains(s)).OrderBy(s => s).ToList();
        Assert.True(unread.Count == 0, string.Join(" ", unread));
    }

    [Fact]
    public void A_section_counts_as_read_only_when_handed_by_name_to_a_reader()
    {
        var readers = ReferenceLint.SectionReaders();
        Assert.Contains("One", readers.Keys);
        var code = new[]
        {
            "var bed = new GameObject(\"Bed\", room); Prefs.GetInt(\"Fridge\");",
            "Widgets.Caption(o, \"Title\", DialogueLines.One(\"PhoneCall\")); Words.Format(\"DateText\", 1, 2, 3);",
            "ActionButtons.Lines(nameof(ChooseBtnController.BuyGift)); Words.Format(\"Year\" + suffix, 1);",
            "Do(run => Throw(big), DialogueLines.One(big ? \"TipDiceBig\" : \"TipDiceSmall\"));",
        };
        var readers2 = new Dictionary<string, HashSet<int>>(readers) { ["Ask"] = new() { 2 } };
        Assert.Equal(new[] { "StudioFireAsk" }, ReferenceLint.ReadByName(new[] { "Ask(FireAsk, Words.Format(\"NotThis\" + x), \"StudioFireAsk\");" }, readers2));
        Assert.Equal(new[] { "BuyGift", "DateText", "PhoneCall", "TipDiceBig", "TipDiceSmall" }, ReferenceLint.ReadByName(code, readers).OrderBy(s => s, StringComparer.Ordinal));
    }

    // Pictures a row names before they are drawn ("studio/jobdesk", say, while its room is still to
    // come). Each comes off this list with its drawing; the test says so once it is there.
    private static readonly string[] StillToDraw = Array.Empty<string>();

    [Fact]
    public void Every_picture_the_content_names_is_in_the_art_folder()
    {
        var named = ReferenceLint.NamedArt().ToList();
        Assert.Contains(named, n => n.Who.StartsWith("gifts/", StringComparison.Ordinal));
        Assert.Contains(named, n => n.Who.StartsWith("BadHome.", StringComparison.Ordinal));
        var missing = ReferenceLint.MissingArt(named, ReferenceLint.Assets);
        var unlisted = missing.Where(m => !StillToDraw.Any(a => m.EndsWith(": " + a, StringComparison.Ordinal))).ToList();
        Assert.True(unlisted.Count == 0, string.Join("\n", unlisted));
        var drawn = StillToDraw.Where(a => !missing.Any(m => m.EndsWith(": " + a, StringComparison.Ordinal))).ToList();
        Assert.True(drawn.Count == 0, "drawn now, so take them off StillToDraw: " + string.Join(", ", drawn));
        // A planted fault: a row naming an icon nobody drew, and a floor plan naming a missing picture.
        var planted = named.Take(3).Append(("gifts/GiftRing.Icon", "icons/ring_nobody_drew")).Append(("BadHome.Decor", "furniture/no_such_thing"));
        Assert.Equal(new[] { "gifts/GiftRing.Icon: icons/ring_nobody_drew", "BadHome.Decor: furniture/no_such_thing" },
            ReferenceLint.MissingArt(planted, ReferenceLint.Assets));
    }

    [Fact]
    public void Every_weekday_of_a_timetable_is_one_of_the_clocks()
    {
        var tables = ReferenceLint.Timetables().ToList();
        Assert.Contains(tables, t => t.Name == "Townsfolk.MeiQiInPark");
        Assert.Empty(ReferenceLint.StrangeDays(tables));
        var planted = new Timetable(new Timetable.Behaviour(6, 10, default)).Skipping(((Weekday)7, 6, 10));
        Assert.Equal(new[] { "Planted: 7" }, ReferenceLint.StrangeDays(new[] { ("Planted", planted) }));
    }

    [Fact]
    public void No_two_pins_of_the_town_map_overlap()
    {
        foreach (var home in new[] { IndieDream.Core.Home.BadHome, IndieDream.Core.Home.GoodHome })
        {
            var pins = IndieDream.Outdoors.Town.Places.Select(p => (p.Key, IndieDream.Scenes.Town.TownEntry.PinCentre(p, home), IndieDream.Scenes.Town.TownEntry.PinSize))
                .ToList();
            Assert.True(pins.Count > 3);
            Assert.Empty(ReferenceLint.Overlapping(pins));
        }
        var planted = new List<(string, Vec2, Vec2)> { ("Park", new Vec2(300, 300), new Vec2(172, 62)), ("Gym", new Vec2(400, 340), new Vec2(172, 62)),
            ("Mall", new Vec2(600, 300), new Vec2(172, 62)) };
        Assert.Equal(new[] { "Park and Gym" }, ReferenceLint.Overlapping(planted));
    }
}
