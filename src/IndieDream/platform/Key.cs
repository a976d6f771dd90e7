namespace IndieDream.Platform;

/// <summary>The keys the game answers, by name (the automation scripts' key names are these).</summary>
public enum Key { Backspace, Enter, Escape, Left, Right, Delete, Home, End, Tab, F11, Up, Down, Space, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9 }
