using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Scenes.Common;

/// <summary>The top bar of a scene with its components wired together.</summary>
public sealed record Hud(GameObject Root, Property Property, DayTimeWeek Clock, MoneyProperty Money);
