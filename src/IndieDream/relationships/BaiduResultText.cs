using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// The search page: a query that is exactly one of the known keywords shows that keyword's result;
/// the result belongs to the keyword whose object has the same name.
/// </summary>
public sealed class BaiduResultText : Component
{
    public const float ResultScale = 0.8f;

    public GameObject? Keywords;
    public GameObject? Results;
    public GameObject? ResultsPage;
    public InputField? SearchText;
    /// <summary>Says that nothing was found, so a search that matched nothing does not look like a dead button.</summary>
    public GameObject? NothingFound;

    public void Search()
    {
        var q = SearchText?.Text ?? "";
        if (Keywords == null || Results == null) return;
        var found = false;
        foreach (var k in Keywords.GetComponentsInChildren<Label>())
        {
            if (k.Text != q) continue;
            found = true;
            foreach (var r in Results.GetComponentsInChildren<Label>())
            {
                r.GameObject.Scale = r.GameObject.Name == k.GameObject.Name ? new Vec2(ResultScale, ResultScale) : Vec2.Zero;
            }
            ResultsPage?.SetActive(true);
        }
        NothingFound?.SetActive(!found);
        // An old page of results under the "nothing found" line would read as this search's.
        if (!found) ResultsPage?.SetActive(false);
    }
}
