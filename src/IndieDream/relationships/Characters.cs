using IndieDream.Core;

namespace IndieDream.Relationships;

/// <summary>Everyone with an affection the player can win: one row each.</summary>
public static class Characters
{
    /// <summary>The key of the name the player gives the roommate on the first day.</summary>
    public const string AweiName = "AweiName";

    public static readonly Character Awei = new("Awei", "阿伟", new[] { "Chat", "ChatNight", "ChatFriend", "Phone" }, AweiName);
    public static readonly Character MeiQi = new("MeiQi", "美琪", new[] { "Intro", "Chat", "Home" });
    public static readonly Character You = new("You", "优", new[] { "Intro", "Chat", "Home" });
    public static readonly Character HaiHua = new("HaiHua", "海华", new[] { "Intro", "Chat", "Home" });
    public static readonly Character Cat = new("Cat", "猫", new[] { "Meow", "Intro" });

    public static readonly Catalog<Character> All = new("characters", Awei, MeiQi, You, HaiHua, Cat);

    /// <summary>
    /// A text as the player reads it: the texts are written with the characters' own names, and a
    /// name the player gave one of them (the roommate's) takes its place wherever it is shown.
    /// </summary>
    public static string InShownNames(string text)
    {
        // Every shown text passes through here every frame: the list is walked by index, making no garbage.
        for (var i = 0; i < All.Count; i++)
        {
            var who = All[i];
            if (who.ShownNameKey == null || !text.Contains(who.Key, StringComparison.Ordinal)) continue;
            var name = who.ShownName;
            if (name != who.Key) text = text.Replace(who.Key, name, StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>The character whose store key (their name) this is, if any.</summary>
    public static Character? ByKey(string key) => All.FirstOrDefault(c => c.Key == key);

    /// <summary>The name the player reads for the character of this store key; the key itself for anyone else.</summary>
    public static string ShownNameOf(string key) => ByKey(key)?.ShownName ?? key;
}
