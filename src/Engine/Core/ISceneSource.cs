namespace RoomEscape.Engine.Core;

/// <summary>Reads scenes by name; every check happens in <see cref="Read"/>, before anything of the world changes.</summary>
public interface ISceneSource
{
    /// <summary>The scene, read and checked; throws <see cref="SceneFileException"/> when it cannot be used.</summary>
    IScene Read(string sceneName);
}

/// <summary>A scene read and checked, ready to be made in a world.</summary>
public interface IScene
{
    /// <summary>
    /// Makes the scene's objects in the world; returns what runs once the new behaviours are awake
    /// (the players that start on load).
    /// </summary>
    Action Instantiate(World world);
}
