namespace RoomEscape.Engine.Core;

// Scenes in place of one another; everything not kept across loads goes.
public sealed partial class World
{
    /// <summary>
    /// Loads a scene in place of everything not kept across loads. Asked during a frame, the
    /// load happens at the end of that frame, so the next frame runs on the new scene.
    /// </summary>
    public void LoadScene(string name)
    {
        NoteChange();
        if (inFrame) requestedScene = name;
        else LoadSceneNow(name);
    }

    /// <summary>Loads a scene at once; a damaged or missing scene file throws and leaves the current scene as it was.</summary>
    public void LoadSceneNow(string name)
    {
        var scene = scenes.Read(name); // reads and checks everything before anything is removed
        requestedScene = null;
        // Last first, as before; a removal step may remove other roots itself, so walk a copy.
        var old = roots.ToArray();
        for (int i = old.Length - 1; i >= 0; i--)
            if (!old[i].KeptAcrossLoads) MarkRemoved(old[i]);
        roots.RemoveAll(static r => r.IsDestroyed);
        // Mid-frame, the frame's loops still walk these lists by index; the frame's end clears them.
        if (!inFrame) DropRemoved();
        SceneName = name;
        int first = behaviours.Count;
        var afterAwake = scene.Instantiate(this);
        int last = behaviours.Count;
        for (int i = first; i < last && i < behaviours.Count; i++) Awake(behaviours[i]);
        afterAwake();
    }

    private void TryLoadScene(string name)
    {
        try
        {
            LoadSceneNow(name);
        }
        catch (SceneFileException e)
        {
            Log.Error($"The scene \"{name}\" could not be loaded: {e.Message}");
        }
    }
}
