using System.Numerics;
using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.UI;

/// <summary>A tap that reached a button: where (canvas units), whether it changed anything, the slot selected as it landed, and the button's object.</summary>
public readonly record struct TapMark(long Number, float X, float Y, bool Changed, GameObject? SelectedSlot, double Time, GameObject? Button = null)
{
    /// <summary>A tap made with an item selected that changed nothing: the slot shakes.</summary>
    public bool Refused => !Changed && SelectedSlot is not null;
}

/// <summary>A thing the game shakes in answer to a tap it refused: which object is drawn shaking, from when.</summary>
public readonly record struct Answer(GameObject Thing, double Time);

/// <summary>A view panel moved at once: which, from where, and when.</summary>
public readonly record struct ViewJump(long Number, GameObject Panel, Vector3 From, double Time);

/// <summary>
/// What the world publishes about taps and views for a renderer to show: the recent taps and
/// whether each changed anything, and the recent jumps of the view panels. It only watches.
/// "Changed nothing" means the game's own snapshot (<see cref="IFeedbackRules.Capture"/>) is the
/// same after the tap's operations as before, and the operations showed or hid no object, started
/// no move, sound (but one the game says only refuses the try), routine or scene load.
/// </summary>
public sealed class TapFeedback : FrameSystem
{
    /// <summary>How many recent taps and jumps are kept.</summary>
    public const int Kept = 8;

    private readonly TapMark[] taps = new TapMark[Kept];
    private readonly ViewJump[] jumps = new ViewJump[Kept];
    private readonly StateSnapshot before = new(), after = new();
    private GameObject?[] panels = [];
    private Vector3[] seenAt = [];
    private string panelsScene = "";
    private long changesBefore, refusalsBefore;
    private GameObject? slotBefore;

    public IFeedbackRules Rules { get; set; } = new NoFeedbackRules();

    /// <summary>Taps so far; the latest is <see cref="Tap"/>(<see cref="TapCount"/>).</summary>
    public long TapCount { get; private set; }

    /// <summary>View jumps so far; the latest is <see cref="Jump"/>(<see cref="JumpCount"/>).</summary>
    public long JumpCount { get; private set; }

    /// <summary>Tap number n (from 1), while it is among the last <see cref="Kept"/>.</summary>
    public TapMark? Tap(long n) => n >= 1 && n <= TapCount && n > TapCount - Kept ? taps[n % Kept] : null;

    /// <summary>Jump number n (from 1), while it is among the last <see cref="Kept"/>.</summary>
    public ViewJump? Jump(long n) => n >= 1 && n <= JumpCount && n > JumpCount - Kept ? jumps[n % Kept] : null;

    public bool MotionReduced(World world) => Rules.MotionReduced(world);

    /// <summary>The last thing the game asked to be drawn shaking, or null.</summary>
    public Answer? Answered { get; private set; }

    /// <summary>The game answers a refused tap: the renderer draws the thing shaking for a moment. It changes nothing of the world.</summary>
    public void Shake(GameObject thing, double time) => Answered = new Answer(thing, time);

    internal void BeforeClick(World world)
    {
        before.Clear();
        Rules.Capture(world, before);
        slotBefore = Rules.SelectedSlot(world);
        changesBefore = world.Changes;
        refusalsBefore = Rules.RefusalSounds(world);
    }

    internal void AfterClick(World world, float canvasX, float canvasY, GameObject? button = null)
    {
        after.Clear();
        Rules.Capture(world, after);
        // A sound that only refuses the try is one change of the world's, and no change of the game's.
        long changes = world.Changes - changesBefore - (Rules.RefusalSounds(world) - refusalsBefore);
        bool changed = changes != 0 || !after.SameAs(before) || before.Count == 0;
        TapCount++;
        taps[TapCount % Kept] = new TapMark(TapCount, canvasX, canvasY, changed, slotBefore, world.Time.Time, button);
        slotBefore = null;
    }

    /// <summary>At the end of a frame: a view panel that moved a screen's width or more since the last frame jumped.</summary>
    public override void AfterFrame(World world)
    {
        var paths = Rules.ViewPanels;
        if (paths.Count == 0) return;
        if (panels.Length != paths.Count || !ReferenceEquals(panelsScene, world.SceneName) || AnyGone())
        {
            // A new scene brings new panels: what they show first is no jump.
            panelsScene = world.SceneName;
            panels = new GameObject?[paths.Count];
            seenAt = new Vector3[paths.Count];
            for (int i = 0; i < paths.Count; i++)
            {
                panels[i] = world.Find(paths[i]);
                if (panels[i] is { } p) seenAt[i] = p.Transform.LocalPosition;
            }
            return;
        }
        for (int i = 0; i < panels.Length; i++)
        {
            if (panels[i] is not { } p) continue;
            var now = p.Transform.LocalPosition;
            var was = seenAt[i];
            seenAt[i] = now;
            if (MathF.Abs(now.X - was.X) < CanvasLayout.ReferenceWidth && MathF.Abs(now.Y - was.Y) < CanvasLayout.ReferenceHeight) continue;
            JumpCount++;
            jumps[JumpCount % Kept] = new ViewJump(JumpCount, p, was, world.Time.Time);
        }
    }

    private bool AnyGone()
    {
        foreach (var p in panels)
            if (p is { IsDestroyed: true }) return true;
        return false;
    }
}

public static class WorldFeedback
{
    extension(World world)
    {
        /// <summary>The taps that reached a button and the jumps of the view, for a renderer to show.</summary>
        public TapFeedback Feedback => world.Parts.Get<TapFeedback>();
    }
}
