/*
 * Names three horizontal alignments; Left is the default enum value.
 */
namespace IndieDream.Platform;

public enum TextAlign { Left, Center, Right }
