using RoomEscape.Engine.Core;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Primitives;
using RoomEscape.Engine.UI;

namespace RoomEscape.Engine.Hosting;

/// <summary>
/// Play without a pointer, and the reveal. A host calls <see cref="BeforeTick"/> after it has set
/// the frame's input and <see cref="AfterTick"/> after the world's tick, and draws the focus ring
/// and the reveal's marks from <see cref="FocusedRect"/> and <see cref="Marked"/>.
/// Tab and shift-Tab (and the arrows) move the focus through what can be tapped, in reading
/// order; Enter taps the focused button; Left and Right move a focused slider a tenth of its way;
/// the rules may send Escape and the digits to objects of their own; Escape is otherwise the back
/// key. Every tap a key makes is a pointer tap at the button's centre, in the same frame, so it
/// goes where a finger's would and does what a finger's does. The reveal (Space held) changes
/// nothing in the world: it only lists what can be tapped.
/// </summary>
public sealed class PlayerComforts(World world, IComfortRules? rules = null)
{
    /// <summary>How far Left and Right move a focused slider, as a part of its track.</summary>
    public const float SliderStep = 0.1f;

    private readonly Tappables tappables = new();
    private readonly List<Tappable> marked = new();
    private readonly Queue<(float X, float Y, bool Down, bool Up, bool Held)> pending = new();
    private GameObject? focusAfterDrag;
    private float lastX, lastY;

    public IComfortRules Rules { get; set; } = rules ?? new NoComfortRules();

    /// <summary>The object the focus ring is on, or null (a pointer press takes the ring away).</summary>
    public GameObject? Focused { get; private set; }

    /// <summary>The focused object's visible part after the last frame, in canvas units.</summary>
    public Rect FocusedRect { get; private set; }

    /// <summary>The reveal shows: its key is held and the rules allow it.</summary>
    public bool Revealing { get; private set; }

    /// <summary>What the reveal marks after the last frame: everything that can be tapped and the rules mark, or nothing.</summary>
    public IReadOnlyList<Tappable> Marked => Revealing ? marked : [];

    /// <summary>A drag the keys started is still going: the next frames belong to it, and their keys wait.</summary>
    public bool Busy => pending.Count > 0;

    /// <summary>Turns the frame's keys into focus moves, taps and the back key.</summary>
    public void BeforeTick()
    {
        var input = world.Input;
        if (pending.Count > 0)
        {
            var p = pending.Dequeue();
            input.SetPointer(p.X, p.Y, p.Down, p.Up, p.Held);
            return;
        }
        if (input.PointerDown) Focused = null;
        if (!input.AnyKeyPressed) return;
        world.MakeCurrent();
        if (input.KeyPressed(Key.Escape))
        {
            if (!TapPath(Rules.TapFor(world, Key.Escape))) input.SetBack(true);
            return;
        }
        if (input.KeyPressed(Key.V))
        {
            Rules.KeyPressed(world, Key.V);
            return;
        }
        for (var k = Key.Digit1; k <= Key.Digit0; k++)
        {
            if (!input.KeyPressed(k)) continue;
            TapPath(Rules.TapFor(world, k));
            return;
        }
        var list = tappables.Find(world);
        int at = IndexOf(list, Focused);
        bool onSlider = at >= 0 && list[at].Slider is not null;
        if (onSlider && (input.KeyPressed(Key.Left) || input.KeyPressed(Key.Right)))
        {
            StepSlider(list[at], input.KeyPressed(Key.Right) ? 1 : -1);
            return;
        }
        bool next = input.KeyPressed(Key.Tab) || input.KeyPressed(Key.Down) || input.KeyPressed(Key.Right);
        bool previous = input.KeyPressed(Key.ShiftTab) || input.KeyPressed(Key.Up) || input.KeyPressed(Key.Left);
        if (next != previous)
        {
            Move(list, at, next ? 1 : -1);
            return;
        }
        if (!input.KeyPressed(Key.Enter)) return;
        if (at < 0) Move(list, -1, 1); // the first Enter shows where the ring is
        else if (list[at].Button is not null) Tap(list[at]);
    }

    /// <summary>Follows the focus to where its object is now (or to the nearest button when it is gone) and updates the reveal.</summary>
    public void AfterTick()
    {
        world.MakeCurrent();
        Follow();
        Rules.AfterFrame(world, Focused);
    }

    private void Follow()
    {
        bool allowed = Rules.RevealAllowed(world);
        Revealing = allowed && world.Input.KeyHeld(Key.Space);
        if (pending.Count == 0 && focusAfterDrag is not null)
        {
            Focused = focusAfterDrag;
            focusAfterDrag = null;
        }
        if (Focused is null && !Revealing) return;
        var list = tappables.Find(world);
        marked.Clear();
        if (Revealing)
            for (int i = 0; i < list.Count; i++)
                if (Rules.Marks(world, list[i].Object)) marked.Add(list[i]);
        if (Focused is null) return;
        int at = IndexOf(list, Focused);
        if (at < 0 && pending.Count == 0) at = Rehome(list);
        if (at < 0)
        {
            if (pending.Count == 0) Focused = null;
            return;
        }
        Focus(list[at]);
    }

    private void Move(IReadOnlyList<Tappable> list, int at, int step)
    {
        if (DropdownScroll.OpenList(world) is { } open && MoveInList(open, step)) return;
        if (list.Count == 0) return;
        int n = list.Count;
        int to = at < 0 ? (step > 0 ? 0 : n - 1) : ((at + step) % n + n) % n;
        Focus(list[to]);
    }

    /// <summary>In an open list the focus goes through all its rows, and scrolls the list to show the next one.</summary>
    private bool MoveInList(Dropdown open, int step)
    {
        var rows = DropdownScroll.Rows(open);
        if (rows.Count == 0) return false;
        int at = -1;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i] == (object?)Focused) at = i;
        int n = rows.Count;
        int to = at < 0 ? Math.Clamp(open.Value, 0, n - 1) : ((at + step) % n + n) % n;
        var row = rows[to];
        float d = DropdownScroll.DragToShow(open, row);
        if (d == 0)
        {
            if (Tappables.CanTap(world, row, out var t)) Focus(t);
            return true;
        }
        var view = DropdownScroll.View(open);
        var from = world.Canvas.CanvasToScreen(new Rect(view.CenterX, view.CenterY, 0, 0));
        var to2 = world.Canvas.CanvasToScreen(new Rect(view.CenterX, view.CenterY + d, 0, 0));
        pending.Enqueue((from.X, from.Y, true, false, true));
        pending.Enqueue((to2.X, to2.Y, false, false, true));
        pending.Enqueue((to2.X, to2.Y, false, true, false));
        focusAfterDrag = row;
        return true;
    }

    private void StepSlider(Tappable t, int direction)
    {
        var slider = t.Slider!;
        var track = UiGeometry.RectOf(t.Object);
        // The far end of the track is just outside its rectangle; just inside it is the end.
        float along = Math.Clamp(slider.Normalized + direction * SliderStep, 0, 0.9999f);
        var at = world.Canvas.CanvasToScreen(new Rect(track.X + along * track.Width, t.Y, 0, 0));
        world.Input.SetPointer(at.X, at.Y, down: true, up: true, held: false);
    }

    private bool TapPath(string? path)
    {
        if (path is null || !Tappables.CanTap(world, world.Find(path), out var t)) return false;
        Tap(t);
        return true;
    }

    private void Tap(Tappable t)
    {
        var at = world.Canvas.CanvasToScreen(t.Visible);
        world.Input.SetPointer(at.CenterX, at.CenterY, down: true, up: true, held: false);
    }

    private void Focus(Tappable t)
    {
        Focused = t.Object;
        FocusedRect = t.Visible;
        lastX = t.X;
        lastY = t.Y;
    }

    private static int IndexOf(IReadOnlyList<Tappable> list, GameObject? o)
    {
        if (o is null) return -1;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Object == (object)o) return i;
        return -1;
    }

    /// <summary>Where a ring whose object went lands: on the chosen row of a list that opened, else on the nearest button.</summary>
    private int Rehome(IReadOnlyList<Tappable> list)
    {
        if (DropdownScroll.OpenList(world) is { } open)
        {
            var rows = DropdownScroll.Rows(open);
            if ((uint)open.Value < (uint)rows.Count)
            {
                int chosen = IndexOf(list, rows[open.Value]);
                if (chosen >= 0) return chosen;
            }
        }
        return Nearest(list, lastX, lastY);
    }

    private static int Nearest(IReadOnlyList<Tappable> list, float x, float y)
    {
        int best = -1;
        float bestD = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            float dx = list[i].X - x, dy = list[i].Y - y, d = dx * dx + dy * dy;
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }
}
