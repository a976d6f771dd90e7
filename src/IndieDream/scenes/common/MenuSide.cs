namespace IndieDream.Scenes.Common;

/// <summary>Which side of its object a fold-out menu opens on; Auto takes the right unless there is no room.</summary>
public enum MenuSide { Auto, Right, Left }
