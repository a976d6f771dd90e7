/*
 * Names the states that Button.State computes and Button.CurrentTint maps to tints.
 */
namespace IndieDream.Platform;

public enum ButtonState { Normal, Hover, Pressed, Disabled }
