namespace IndieDream.Desktop;

/// <summary>The pointer shapes the interface asks for: what can be clicked, where text can be typed.</summary>
public enum PointerShape { Arrow, Hand, Text }
