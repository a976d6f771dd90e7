namespace IndieDream.Actions;

/// <summary>The figures a menu row shows as chips: money, energy and the time an action takes.</summary>
public enum ActionChip { Money, Energy, Time }
