using System.Numerics;
using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.Tweening;

/// <summary>
/// Moves objects to a local position over a duration, eased, without anyone waiting for it.
/// A new move of the same object replaces the one in progress; a duration of 0 (or less) moves
/// it at once, inside the call. Stepped by the world once per frame, after delayed calls.
/// </summary>
public sealed class Tweener : FrameSystem
{
    private struct Move
    {
        public GameObject Target;
        public Vector3 From, To;
        public float Duration, Elapsed;
    }

    private readonly List<Move> moves = new();

    public int ActiveCount => moves.Count;

    /// <summary>Starts moving the object to a local position over the given seconds.</summary>
    public void MoveLocal(GameObject target, Vector3 to, float seconds)
    {
        target.World.NoteChange(); // a tap that starts a move changed something
        for (int i = moves.Count - 1; i >= 0; i--)
            if (ReferenceEquals(moves[i].Target, target)) moves.RemoveAt(i);
        if (!(seconds > 0))
        {
            target.Transform.LocalPosition = to;
            return;
        }
        moves.Add(new Move { Target = target, From = target.Transform.LocalPosition, To = to, Duration = seconds });
    }

    /// <summary>Whether the object is being moved.</summary>
    public bool IsMoving(GameObject target)
    {
        foreach (var m in moves)
            if (ReferenceEquals(m.Target, target)) return true;
        return false;
    }

    public override void AfterUpdates(World world) => Step(world.Time.DeltaTime);

    public override bool IsAnimating => moves.Count > 0;

    internal void Step(float deltaTime)
    {
        for (int i = moves.Count - 1; i >= 0; i--)
        {
            var m = moves[i];
            if (m.Target.IsDestroyed) { moves.RemoveAt(i); continue; }
            m.Elapsed += deltaTime;
            // Frame times summed in floats fall a hair short of the duration; that still counts as arrived.
            float t = m.Elapsed >= m.Duration - 1e-4f ? 1 : m.Elapsed / m.Duration;
            m.Target.Transform.LocalPosition = Vector3.Lerp(m.From, m.To, EaseOutQuad(t));
            if (t >= 1) moves.RemoveAt(i);
            else moves[i] = m;
        }
    }

    // Panels slide in fast and settle gently.
    private static float EaseOutQuad(float t) => 1 - (1 - t) * (1 - t);
}

public static class WorldTweens
{
    extension(World world)
    {
        /// <summary>Moves of panels over time.</summary>
        public Tweener Tweens => world.Parts.Get<Tweener>();
    }
}
