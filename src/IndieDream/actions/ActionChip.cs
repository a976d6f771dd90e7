namespace IndieDream.Actions;

/// <summary>The figures a menu row shows as chips: money, energy, the health and cleanliness it costs and the time an action takes.</summary>
public enum ActionChip { Money, Energy, Health, Clean, Time }
