namespace IndieDream.Actions;

/// <summary>The figures a menu row shows as chips: money, energy, the cleanliness it costs and the time an action takes.</summary>
public enum ActionChip { Money, Energy, Clean, Time }
