/*
 * Checks the content catalogues against what depends on them: the dialogue line files, the
 * committed list of save names and the menus of the built scenes. The checks run over whole
 * catalogues, so a new entry is covered without a new test. The line sections are checked from
 * both sides: each one an entry names must exist, and each one that exists must be read somewhere.
 */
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

    /// <summary>
    /// Unread sections are joined into one string, so a failure lists their names.
    /// </summary>
    [Fact]
    public void Every_section_of_the_lines_files_is_read_by_something()
    {
        // What the scenes read as they are built, on a first run and in a game under way...
        foreach (var seed in new[] { "", "IfNewPlayer=1 GameOver=1" })
        {
            using var game = new TestGame(seed: store => ActionGame.Seed(store, seed));
            game.Boot();
            foreach (var scene in SceneCatalog.All) game.Open(scene.Id);
            foreach (var kind in Enum.GetValues<IndieDream.Platform.Ads.AdKind>()) IndieDream.Scenes.Common.SponsorPanel.Build(kind);
        }
        // ...what the catalogues and the warnings name, and the sections the code names outright, read when something happens.
        var named = Catalogues.All.SelectMany(c => c.Entries.SelectMany(e => e.Sections)).Concat(IndieDream.Ui.CautionWord.Sections);
        var read = DialogueLines.Asked.Concat(named).Concat(QuotedInCode()).ToHashSet(StringComparer.Ordinal);
        Assert.Equal("", string.Join(" ", DialogueLines.All.Keys.Where(s => !read.Contains(s)).OrderBy(s => s)));
    }

    /// <summary>
    /// Walks up from the test output to the folder holding the solution file, then collects each
    /// quoted plain identifier in the sources. It therefore needs the source tree on disk. A
    /// section name put together at run time is not found this way, while any identical quoted word
    /// counts as a use.
    /// </summary>
    private static IEnumerable<string> QuotedInCode()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "IndieDream.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var code = Path.Combine(dir!.FullName, "src", "IndieDream");
        return Directory.EnumerateFiles(code, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar))
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), "\"([A-Za-z_][A-Za-z0-9_]*)\"").Select(m => m.Groups[1].Value));
    }
}
