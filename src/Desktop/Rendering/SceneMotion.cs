using System.Numerics;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// The motion the renderer adds to a frame from what the world publishes: the tap marks and the
/// dissolve between views. <see cref="Animating"/> says that the next frames differ from this one
/// even when nothing else changes, so a window that draws only on change keeps drawing.
/// </summary>
public sealed class SceneMotion : IDisposable
{
    private readonly TapMarks marks = new();
    private readonly ViewDissolve dissolve = new();
    private bool reduced;

    /// <summary>A ripple, a shake or a dissolve runs: ask for frames until it ends.</summary>
    public bool Animating { get; private set; }

    /// <summary>Old views read back from the window for a dissolve so far, for --verbose.</summary>
    public int OldViewsReadBack => dissolve.ReadBacks;

    /// <summary>Before the scene is drawn; <paramref name="drawScene"/> draws the old view when a panel has just jumped.</summary>
    public void Begin(World world, Action<World> drawScene)
    {
        reduced = world.Feedback.MotionReduced(world);
        marks.Begin(world);
        dissolve.Begin(world, reduced, drawScene);
    }

    /// <summary>Where an object is drawn: a panel that jumped at its old place while the old view is drawn, the shaking slot beside its own.</summary>
    public UiGeometry.Frame Adjust(GameObject o, UiGeometry.Frame parent, UiGeometry.Frame frame)
    {
        if (dissolve.Capturing)
        {
            var were = dissolve.WereAt;
            for (int i = 0; i < were.Count; i++)
                if (were[i].Panel == (object)o) return At(parent, o.Transform, were[i].At);
            return frame;
        }
        if (marks.Shaken == (object)o) return frame with { CenterX = frame.CenterX + marks.ShakeOffset };
        if (marks.Answered == (object)o) return frame with { CenterX = frame.CenterX + marks.AnswerOffset };
        return frame;
    }

    /// <summary>Whether <see cref="Adjust"/> may move anything this frame.</summary>
    public bool Moves => dissolve.Capturing || marks.Shaken is not null || marks.Answered is not null;

    /// <summary>After the scene and its GUI: the fading old view, then the ripples.</summary>
    public void DrawOver(World world)
    {
        dissolve.DrawOver(world);
        marks.DrawRipples(world, reduced);
        Animating = marks.Running || dissolve.OldShows(world) > 0;
    }

    private static UiGeometry.Frame At(UiGeometry.Frame parent, Transform t, Vector3 position) => new(
        parent.CenterX + position.X * parent.ScaleX,
        parent.CenterY + position.Y * parent.ScaleY,
        parent.ScaleX * t.LocalScale.X,
        parent.ScaleY * t.LocalScale.Y);

    public void Dispose() => dissolve.Dispose();
}
