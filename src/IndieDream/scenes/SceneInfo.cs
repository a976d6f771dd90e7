using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Scenes;

/// <summary>
/// A scene by its name, the builder that makes it, and the store keys that remember it by that name
/// (the last scene played, the home lived in).
/// </summary>
public sealed record SceneInfo(string Id, Func<Scene> Build, params string[] RememberedUnder) : ICatalogEntry
{
    public IEnumerable<string> Sections => Array.Empty<string>();

    public IEnumerable<string> SaveNames => RememberedUnder.Select(key => key + "=" + Id);
}
