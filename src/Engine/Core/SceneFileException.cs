namespace RoomEscape.Engine.Core;

/// <summary>A scene file that cannot be used: the message names the file, the object's path and what is wrong.</summary>
public sealed class SceneFileException(string message, Exception? inner = null) : Exception(Platform.PlayerLine.Fit(message), inner);
