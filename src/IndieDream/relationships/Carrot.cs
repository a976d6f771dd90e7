using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>The snowman of the first week of the year: by the eighth day of January it has melted away.</summary>
public sealed class Carrot : Component
{
    public const int LastDay = 7;

    protected internal override void OnFirstFrame()
    {
        if (DayTimeWeek.GetDay() > LastDay || Prefs.GetInt(DayTimeWeek.Month) >= 2) Objects.Destroy(GameObject);
    }
}
