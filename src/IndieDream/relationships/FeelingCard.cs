using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// A person's name card once met: the affection as a bar of hearts filling toward 100 with the
/// number beside it, and in words how far the relationship has gone.
/// </summary>
public sealed class FeelingCard : Component
{
    /// <summary>The affection at which the bar is full: from there the person can be invited home.</summary>
    public const int Full = 100;

    public string Owner = "";
    public GameObject? Fill;
    public float FullWidth;
    public Label? Value;
    public Label? StatusText;
    /// <summary>Words for the stages met, close, living together and moved out.</summary>
    public List<string> StatusWords = new();
    /// <summary>What stands there before any stage is reached, for someone known from the start (the roommate).</summary>
    public string FirstWord = "";
    private NumberText feelingText;
    private (string? Owner, string Key) statusKey;

    protected internal override void OnFrame()
    {
        var feeling = Feeling.Get(Owner);
        if (Fill != null)
        {
            var w = FullWidth * Math.Clamp(feeling, 0, Full) / Full;
            Fill.Size = new Vec2(w, Fill.Size.Y);
            Fill.SetActive(w > 0);
        }
        if (Value != null) Value.Text = feelingText.Of(feeling);
        if (statusKey.Owner != Owner) statusKey = (Owner, Feeling.FeelingPeopleStatusKey(Owner));
        var status = Prefs.GetInt(statusKey.Key);
        if (StatusText != null) StatusText.Text = status >= 1 && status <= StatusWords.Count ? StatusWords[status - 1] : FirstWord;
    }
}
