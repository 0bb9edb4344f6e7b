namespace RoomEscape.Engine;

public sealed partial class World
{
    /// <summary>
    /// Something moves on its own this frame and the next: a tween, or a routine that resumes every
    /// frame (a fade, a sequence's steps). A window keeps drawing at its frame rate while this holds.
    /// </summary>
    public bool IsAnimating => Tweens.ActiveCount > 0 || Scheduler.HasEveryFrameRoutine;

    /// <summary>
    /// The game time at which the next waiting thing is due (a delayed call, a routine's wait, a
    /// delayed removal); infinity when nothing waits. Before then, a frame with no input changes
    /// only what behaviours change of their own accord, which <see cref="ShownState"/> tells.
    /// </summary>
    public double NextDueTime
    {
        get
        {
            double due = Scheduler.NextDueTime;
            for (int i = 0; i < delayedRemovals.Count; i++) due = Math.Min(due, delayedRemovals[i].Due);
            return due;
        }
    }

    /// <summary>
    /// A hash of everything a frame of the world shows: the scene tree's active objects, their
    /// places and turns and what their images and texts hold, the GUI pass's draws and the screen's
    /// size. Equal from one frame to the next means the frame would look the same.
    /// </summary>
    public ulong ShownState() => Engine.ShownState.Of(this);
}
