namespace IndieDream.Ui;

/// <summary>The kinds of check an action runs before it acts.</summary>
public enum CheckKind { Attribute, Money, Hours, Feeling, Own, Silent }
