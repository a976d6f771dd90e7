namespace IndieDream.Scenes.Common;

/// <summary>
/// Which side of its object a fold-out menu opens on; Auto takes the right unless there is no room. Over opens it on
/// the object itself, under its name plate: for a counter that fills a side of the room, so neither side is free.
/// </summary>
public enum MenuSide { Auto, Right, Left, Over }
