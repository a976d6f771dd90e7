namespace IndieDream.Core;

/// <summary>What a window whose end is its start means: the caller of <see cref="HourWindow.Holds(int, EqualBounds)"/> says.</summary>
public enum EqualBounds
{
    /// <summary>Open round the clock (a place open all day).</summary>
    AllDay,

    /// <summary>No hour at all (a behaviour or an absence of no length).</summary>
    Never,
}
