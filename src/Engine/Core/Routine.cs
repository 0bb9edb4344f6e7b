using System.Collections;

namespace RoomEscape.Engine.Core;

/// <summary>A running routine; keep it to stop the routine early.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Body { get; }
    internal double ResumeAt;
    internal long ResumeFrame;
    public bool IsDone { get; internal set; }
}

/// <summary>Yielded by a routine to wait a number of seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
