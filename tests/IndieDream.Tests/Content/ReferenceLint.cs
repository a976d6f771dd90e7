using System.Reflection;
using System.Text.RegularExpressions;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes;

namespace IndieDream.Tests.Content;

/// <summary>
/// The checks behind the catalogue test's reference rules, each over the data it is given, so a
/// planted fault can be handed to the same check that reads the real content.
/// </summary>
public static class ReferenceLint
{
    public static string Repo
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "IndieDream.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("the repository is not above " + AppContext.BaseDirectory);
        }
    }

    public static string Assets => Path.Combine(Repo, "assets");

    // --- art --------------------------------------------------------------------------------------

    /// <summary>
    /// Every picture the content names, with who names it: each catalogue row's icon (under icons/)
    /// and art or sprite, each floor plan's pictures, each timetable's props, the trees' crowns and what the player figure wears.
    /// </summary>
    public static IEnumerable<(string Who, string Art)> NamedArt()
    {
        foreach (var catalog in Catalogues.All)
        {
            foreach (var entry in catalog.Entries)
            {
                foreach (var p in entry.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
                             .Where(p => p.PropertyType == typeof(string) && (p.Name.EndsWith("Icon", StringComparison.Ordinal)
                                 || p.Name.EndsWith("Art", StringComparison.Ordinal) || p.Name.EndsWith("Sprite", StringComparison.Ordinal))))
                {
                    // A town place's picture is the one the town's place builder draws; a place without one yet, the home
                    // (drawn by its rooms) and a place with a scene of its own name none.
                    if (entry is Outdoors.TownPlace place && p.Name == nameof(place.Art) && !Scenes.Town.TownPlaces.Scenes.Any(s => s.Id == place.Key)) continue;
                    if (p.GetValue(entry) is not string value || value.Length == 0) continue;
                    var who = $"{catalog.Kind}/{entry.Id}.{p.Name}";
                    if (p.Name.EndsWith("Icon", StringComparison.Ordinal)) yield return (who, "icons/" + value);
                    else if (p.Name.EndsWith("Art", StringComparison.Ordinal) || p.Name.EndsWith("Sprite", StringComparison.Ordinal)) yield return (who, value);
                }
            }
        }
        foreach (var (name, plan) in new[] { ("BadHome", BadHomeScene.Plan), ("GoodHome", GoodHomeScene.Plan) })
        {
            yield return (name + ".Background", plan.Background);
            yield return (name + ".WindowViews", plan.WindowViews.Day);
            yield return (name + ".WindowViews", plan.WindowViews.Night);
            foreach (var time in plan.WindowYear.Day) yield return (name + ".WindowYear", Scenes.WindowYear.Art(plan.WindowViews.Day, plan.WindowYear.Day, time));
            foreach (var time in plan.WindowYear.Night) yield return (name + ".WindowYear", Scenes.WindowYear.Art(plan.WindowViews.Night, plan.WindowYear.Night, time));
            yield return (name + ".WindowFront", plan.WindowFront.Sprite);
            if (plan.DaylightPatch is { } patch) yield return (name + ".DaylightPatch", patch.Sprite);
            foreach (var d in plan.Decor) yield return (name + ".Decor", d.Sprite);
        }
        foreach (var (name, table) in Timetables())
        {
            foreach (var b in table.Behaviours.Where(b => b.Prop != null)) yield return (name + ".Prop", "props/" + b.Prop!.ToLowerInvariant());
        }
        // The trees' crowns outdoors, one for each time of the year that has leaves.
        foreach (var time in Enum.GetValues<Outdoors.TimeOfYear>())
        {
            if (Scenes.Town.YearLook.CrownArt(time) is { } crown) yield return ("Trees." + time, crown);
        }
        // The snowed-under pictures of the open-air places and of the town map.
        foreach (var place in Outdoors.Town.Places.Where(p => p.Outdoors))
            yield return ("Trees." + place.Key, Outdoors.YearTime.Art(place.Art, Outdoors.TimeOfYear.Winter));
        yield return ("TownMap", Outdoors.YearTime.Art(Outdoors.TownMap.MapArt, Outdoors.TimeOfYear.Winter));
        // What the player figure wears, one drawing for each of his views.
        foreach (var (who, art) in PlayerFigure.WornArt()) yield return ("PlayerFigure." + who, art);
    }

    /// <summary>The names whose picture is in neither form the game reads (SVG or PNG) under <paramref name="assets"/>.</summary>
    public static List<string> MissingArt(IEnumerable<(string Who, string Art)> named, string assets) =>
        named.Where(n => !File.Exists(Path.Combine(assets, n.Art + ".svg")) && !File.Exists(Path.Combine(assets, n.Art + ".png")))
            .Select(n => $"{n.Who}: {n.Art}").Distinct().ToList();

    // --- timetables ---------------------------------------------------------------------------------

    /// <summary>The timetables the game keeps as named values.</summary>
    public static IEnumerable<(string Name, Timetable Table)> Timetables() =>
        typeof(Timetable).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f.FieldType == typeof(Timetable) && !f.DeclaringType!.ContainsGenericParameters)
            .Select(f => ($"{f.DeclaringType!.Name}.{f.Name}", (Timetable)f.GetValue(null)!));

    /// <summary>The absences whose day is not one of the clock's week.</summary>
    public static List<string> StrangeDays(IEnumerable<(string Name, Timetable Table)> tables) =>
        tables.SelectMany(t => t.Table.Away.Where(a => !Enum.IsDefined(a.Day) || (int)a.Day >= DayTimeWeek.Weeks.Length).Select(a => $"{t.Name}: {(int)a.Day}"))
            .ToList();

    // --- the town map -------------------------------------------------------------------------------

    /// <summary>Every pair of rectangles (centre and size) that overlap.</summary>
    public static List<string> Overlapping(IReadOnlyList<(string Id, Vec2 Centre, Vec2 Size)> rects)
    {
        var found = new List<string>();
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                if (Math.Abs(a.Centre.X - b.Centre.X) * 2 < a.Size.X + b.Size.X && Math.Abs(a.Centre.Y - b.Centre.Y) * 2 < a.Size.Y + b.Size.Y)
                    found.Add($"{a.Id} and {b.Id}");
            }
        }
        return found;
    }

    // --- lines sections -------------------------------------------------------------------------------

    /// <summary>
    /// The game's methods that read a lines section by the name given them: those with a string
    /// parameter called "section", by name, with where that parameter stands in each of them.
    /// </summary>
    public static Dictionary<string, HashSet<int>> SectionReaders()
    {
        var readers = new Dictionary<string, HashSet<int>>(StringComparer.Ordinal);
        var methods = typeof(DialogueLines).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly));
        foreach (var m in methods)
        {
            var at = Array.FindIndex(m.GetParameters(), p => p.Name == "section" && p.ParameterType == typeof(string));
            if (at < 0) continue;
            if (!readers.TryGetValue(m.Name, out var places)) readers[m.Name] = places = new HashSet<int>();
            places.Add(at);
        }
        return readers;
    }

    private static readonly Regex Quoted = new(@"""(?<name>[A-Za-z_][A-Za-z0-9_:]*)""");
    private static readonly Regex NameOf = new(@"^\s*nameof\((?:[\w.]+\.)?(?<name>\w+)\)\s*$");

    /// <summary>
    /// The sections <paramref name="code"/> reads by name: a quoted name (or one of those a condition picks
    /// between), or a nameof(...), handed to one of <paramref name="readers"/> in the place of its section.
    /// </summary>
    public static HashSet<string> ReadByName(IEnumerable<string> code, IReadOnlyDictionary<string, HashSet<int>> readers)
    {
        var call = new Regex(@"\b(?<reader>" + string.Join("|", readers.Keys.Select(Regex.Escape)) + @")\(");
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var text in code)
        {
            foreach (Match m in call.Matches(text))
            {
                var args = Arguments(text, m.Index + m.Length);
                foreach (var i in readers[m.Groups["reader"].Value].Where(i => i < args.Count))
                {
                    // The name itself, or names picked between ("big ? \"A\" : \"B\""); a name put together from parts names nothing whole.
                    var arg = args[i];
                    if (NameOf.Match(arg) is { Success: true } hit) found.Add(hit.Groups["name"].Value);
                    else if (!arg.Contains('+')) found.UnionWith(Quoted.Matches(arg).Select(q => q.Groups["name"].Value));
                }
            }
        }
        return found;
    }

    // The arguments of a call whose "(" ends just before start: split at its own commas, up to its ")".
    private static List<string> Arguments(string text, int start)
    {
        var args = new List<string>();
        var depth = 0;
        var from = start;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '"')
            {
                for (i++; i < text.Length && text[i] != '"'; i++)
                {
                    if (text[i] == '\\') i++;
                }
                continue;
            }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                if (depth-- > 0) continue;
                args.Add(text[from..i]);
                return args;
            }
            else if (c == ',' && depth == 0)
            {
                args.Add(text[from..i]);
                from = i + 1;
            }
            else if (c == ';') break;
        }
        return args;
    }

    /// <summary>The text of every source file of the game.</summary>
    public static IEnumerable<string> GameCode() =>
        Directory.EnumerateFiles(Path.Combine(Repo, "src", "IndieDream"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)
                && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar))
            .Select(File.ReadAllText);
}
