using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// The forum's threads, opened: a thread pressed in the list shows its most liked answer where the season's
/// article stands, until its back button (or the page shown again) puts the article back.
/// </summary>
public sealed class ForumReader : Component
{
    /// <summary>The thread's sheet laid over the featured article, with its title and answer.</summary>
    public GameObject? View;
    public Label? Title;
    public Label? Body;
    /// <summary>By thread, in the list's order: its title and its answer.</summary>
    public List<(string Title, string Answer)> Threads = new();

    /// <summary>The thread open now, or -1 while the season's article shows.</summary>
    public int Open { get; private set; } = -1;

    protected internal override void OnShow() => Close();

    public void Show(int thread)
    {
        if (View == null || thread < 0 || thread >= Threads.Count) return;
        Open = thread;
        if (Title != null) Title.Text = Threads[thread].Title;
        if (Body != null) Body.Text = Threads[thread].Answer;
        View.SetActive(true);
    }

    public void Close()
    {
        Open = -1;
        View?.SetActive(false);
    }
}
