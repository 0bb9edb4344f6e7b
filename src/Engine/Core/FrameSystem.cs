namespace RoomEscape.Engine.Core;

/// <summary>
/// A part of every frame that belongs to a layer above the core: the pointer's taps, the moves,
/// the sound, the tap feedback. The world calls each at its fixed place in the frame, in the order
/// they were given; the core itself knows none of them.
/// </summary>
public abstract class FrameSystem
{
    /// <summary>After the start steps, before the per-frame steps: input reaches the scene here.</summary>
    public virtual void BeforeUpdates(World world) { }

    /// <summary>After routines, delayed calls and removals, before the GUI pass.</summary>
    public virtual void AfterUpdates(World world) { }

    /// <summary>Last: after a requested scene load and the work other threads handed over.</summary>
    public virtual void AfterFrame(World world) { }

    /// <summary>It moves something of its own accord this frame and the next (a window keeps drawing).</summary>
    public virtual bool IsAnimating => false;
}
