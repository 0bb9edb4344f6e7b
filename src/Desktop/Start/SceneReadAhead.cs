namespace RoomEscape.Desktop.Start;

/// <summary>
/// Once the first frame is up, a worker reads and checks every scene of the content, so the
/// first load of each (the room under the title's fade, some 20 ms of reading and checking on a
/// first start) only makes its objects. The window's thread never waits for it: a scene it wants
/// sooner it reads itself, and a scene that cannot be read is told by its load.
/// </summary>
public static class SceneReadAhead
{
    public static Task Start(JsonSceneSource scenes) => StartupClock.FirstFrame.ContinueWith(_ =>
    {
        foreach (string name in scenes.SceneNames())
            scenes.ReadAhead(name);
    }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
}
