using System.Globalization;

namespace IndieDream.Core;

/// <summary>
/// Names the player types (a game's, the studio's): one made only of blanks and characters that show
/// nothing (zero-width spaces and joiners, the byte-order mark and the like) is no name at all.
/// </summary>
public static class TypedName
{
    /// <summary>True when nothing of the name would show.</summary>
    public static bool IsBlank(string name) =>
        name.All(c => char.IsWhiteSpace(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format);
}
