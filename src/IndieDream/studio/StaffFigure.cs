using IndieDream.Platform;

namespace IndieDream.Studios;

/// <summary>
/// A member of staff at their desk: dressed for the job in their record, with their title and morale on
/// the plate over their head, and a cloud over a member near quitting (morale 20 or less).
/// </summary>
public sealed class StaffFigure : Component
{
    public const int NearQuitting = 20;

    public string Key = Studio.StudioJobMember1;
    public Image? Figure;
    public Label? Title;
    public Image? Plate;
    public GameObject? Stress;
    public Rgba PlateColor = Rgba.White;
    public Rgba AlertColor = Rgba.White;
    /// <summary>The picture for each job, by the job's name ("程序员"...).</summary>
    public Dictionary<string, string> Sprites = new(StringComparer.Ordinal);

    protected internal override void OnFrame()
    {
        if (StaffMember.Parse(Prefs.GetString(Key)) is not { } m) return;
        foreach (var (job, sprite) in Sprites)
        {
            if (m.Title.EndsWith(job, StringComparison.Ordinal) && Figure != null) Figure.Sprite = sprite;
        }
        if (Title != null) Title.Text = m.Title;
        var low = m.Morale <= NearQuitting;
        if (Plate != null) Plate.Color = low ? AlertColor : PlateColor;
        Stress?.SetActive(low);
        // Worn out, the member sags a little and loses colour.
        if (Figure != null) Figure.Color = low ? new Rgba(0.82f, 0.8f, 0.84f, 1f) : Rgba.White;
    }
}
