/*
 * Checks what Objects.Instantiate does with the fields of a template's components. Card carries
 * one field of each kind that may be copied or shared, and its test changes the copy and then
 * reads the template. SharesAnObject and SharesByInterface each hold a field that makes the copy
 * fail with an error. The last test asks TemplateCopy.Problems about the game's own components, so
 * a field that cannot be copied shows up before anything instantiates it.
 */
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.EngineLayer;

/// <summary>Copies of a template own their data: a staff card, a parcel or a candidate changed in play never changes its template or a sibling.</summary>
public sealed class TemplateCopyTests
{
    private sealed class Card : Component
    {
        public Dictionary<string, int> Scores = new(StringComparer.OrdinalIgnoreCase);
        /// <summary>
        /// Copying the outer dictionary alone would leave both cards adding to the same inner
        /// lists, so the copy has to go a level deeper.
        /// </summary>
        public Dictionary<string, List<string>> Lines = new();
        public HashSet<string> Seen = new();
        public int[] Slots = { 1, 2, 3 };
        public string[] Names = { "a" };
        public (string Name, int Level) Pair = ("x", 1);
        public Record Kept = new("same", 1);
        /// <summary>
        /// The attribute opts the list out of copying: template and copies hold the same instance,
        /// and a change through one is seen by all.
        /// </summary>
        [SharedByCopies] public List<string> Common = new();
    }

    private sealed record Record(string Name, int Level);

    private sealed class Holder
    {
        public int Count = 1;
    }

    private sealed class SharesAnObject : Component
    {
        public Holder Data = new();
    }

    private sealed class SharesByInterface : Component
    {
        /// <summary>
        /// Refused for its declared interface type, even though the value is a plain List that
        /// would be copied if declared as one.
        /// </summary>
        public IList<int> Values = new List<int>();
    }

    [Fact]
    public void A_copy_owns_its_dictionaries_sets_arrays_and_nested_lists()
    {
        var f = new EngineFixture();
        var template = new GameObject("Card");
        var card = template.Add(new Card());
        card.Scores["Code"] = 1;
        card.Lines["Hello"] = new List<string> { "hi" };
        card.Seen.Add("one");

        var copy = Objects.Instantiate(template, f.Root).Require<Card>();
        // Adding to an existing key reads it first, so this line throws if the copy lost the
        // comparer that ignores case. With it, 1 becomes 11 under the key "Code".
        copy.Scores["code"] += 10;
        copy.Lines["Hello"].Add("hey");
        copy.Lines["Bye"] = new List<string>();
        copy.Seen.Add("two");
        copy.Slots[0] = 9;
        copy.Names[0] = "b";

        Assert.Equal((1, "hi", 1, 1, "one"), (card.Scores["Code"], string.Join(",", card.Lines["Hello"]), card.Lines.Count, card.Seen.Count, card.Seen.Single()));
        Assert.Equal((1, "a"), (card.Slots[0], card.Names[0]));
        // The copy keeps what the template's collections were made with: a name in any case finds its score.
        Assert.Equal(11, copy.Scores["CODE"]);
        // Values that cannot change, and what is marked as shared, are the template's own.
        Assert.Same(card.Kept, copy.Kept);
        Assert.Same(card.Common, copy.Common);
        Assert.Equal(("x", 1), copy.Pair);
    }

    [Fact]
    public void A_component_holding_a_changeable_object_is_refused_when_copied_naming_the_field()
    {
        var f = new EngineFixture();
        foreach (var (component, field) in new (Component, string)[] { (new SharesAnObject(), "Data"), (new SharesByInterface(), "Values") })
        {
            var template = new GameObject("Parcel");
            template.Add(component);
            var error = Assert.Throws<InvalidOperationException>(() => Objects.Instantiate(template, f.Root));
            // The dot before and the space after pin the whole field name, so a longer name that
            // merely begins the same way does not pass.
            Assert.Contains("." + field + " ", error.Message);
            // A refused copy must leave nothing half made under the root.
            Assert.DoesNotContain(f.Root.Children, c => c.Name == "Parcel");
        }
    }

    [Fact]
    public void Every_component_of_the_game_can_be_copied_from_a_template()
    {
        // Looks only at the assembly that defines Component, so the deliberately refused
        // components above are not counted.
        var types = typeof(Component).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract);
        var problems = types.SelectMany(TemplateCopy.Problems).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
