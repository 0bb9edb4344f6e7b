namespace RoomEscape.Engine.Platform;

/// <summary>
/// One frame's input events in the order they came, cut into the steps the world takes one tick
/// each: a step holds at most one press and the release after it at the same place, so a press and
/// release inside one frame is a tap there, and two taps are two steps, handled in order. A host
/// feeds the events of a frame, then runs a tick per step (the first with the frame's time, the
/// others with none). Events between presses only move the pointer; a key pressed twice gets two steps.
/// </summary>
public sealed class InputSteps
{
    private struct Step
    {
        public float X, Y, Wheel;
        public bool Down, Up, Held;
        public uint Keys;
    }

    private readonly List<Step> steps = new(4);
    private float x, y;
    private bool held;

    /// <summary>The steps of this frame: at least one, even when nothing happened.</summary>
    public int Count => steps.Count;

    /// <summary>The pointer's place (screen pixels) and whether it is held, as the last event left them.</summary>
    public float X => x;
    public float Y => y;
    public bool Held => held;

    /// <summary>Starts a frame: one quiet step where the pointer is.</summary>
    public void Begin()
    {
        steps.Clear();
        steps.Add(new Step { X = x, Y = y, Held = held });
    }

    public void Move(float toX, float toY)
    {
        (x, y) = (toX, toY);
        ref var s = ref Last();
        // After a press or release in this step, the move is the next step's: the press stays where it was.
        if ((s.Down || s.Up) && (s.X != toX || s.Y != toY)) s = ref Next();
        (s.X, s.Y, s.Held) = (toX, toY, held);
    }

    public void Press(float atX, float atY)
    {
        if (held) Release(x, y); // a press whose release was lost (the window lost the pointer) ends first
        Move(atX, atY);
        ref var s = ref Last();
        if (s.Down || s.Up) s = ref Next();
        s.Down = s.Held = held = true;
    }

    public void Release(float atX, float atY)
    {
        if (!held) return; // a release of a press made before the window had the pointer
        Move(atX, atY);
        ref var s = ref Last();
        if (s.Up) s = ref Next();
        s.Up = true;
        s.Held = held = false;
    }

    /// <summary>Wheel notches, positive away from the player (the list scrolls back).</summary>
    public void Wheel(float notches) => Last().Wheel += notches;

    public void Key(Key key)
    {
        uint bit = 1u << (int)key;
        ref var s = ref Last();
        if ((s.Keys & bit) != 0) s = ref Next();
        s.Keys |= bit;
    }

    /// <summary>Sets the input to step <paramref name="index"/>: its pointer, wheel and key presses (held keys are the host's to add).</summary>
    public void Apply(int index, InputState input)
    {
        var s = steps[index];
        input.Set(s.X, s.Y, s.Down, s.Up, s.Held, back: false);
        input.SetWheel(s.Wheel);
        for (int k = 0; s.Keys >> k != 0; k++)
            if ((s.Keys & (1u << k)) != 0) input.PressKey((Key)k);
    }

    private ref Step Last() => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(steps)[^1];

    private ref Step Next()
    {
        var last = steps[^1];
        steps.Add(new Step { X = last.X, Y = last.Y, Held = last.Held });
        return ref Last();
    }
}
