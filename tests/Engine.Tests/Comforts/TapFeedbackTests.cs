/*
 * Checks the world's record of button taps and of view panel jumps by running a small scene in a
 * headless host. Load builds a scene whose centre button B calls one Fiddler operation, installs
 * the nested Rules and runs one frame. A test then taps and reads the numbered entries from
 * World.Feedback. Rules supplies the game's side: which panels are watched, which slot is selected
 * and which values count as the game's state. Fiddler supplies the effects, from none at all to a
 * scene reload.
 */
using System.Collections;
using System.Numerics;

namespace RoomEscape.Engine.Tests.Comforts;

/// <summary>What the world publishes about a tap (where, changed or not, the slot selected) and about the view panels' jumps.</summary>
public sealed class TapFeedbackTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>A button at the centre calling <paramref name="operation"/> of the fiddler, a strip panel, a slot and a target to hide.</summary>
    private HeadlessHost Load(string operation)
    {
        // The call to B's own Fiddler needs no object name, while C reaches the same Fiddler
        // through "B:". The raw string with three dollar signs takes only triple braces as a
        // placeholder, so the JSON's own braces stay literal.
        var host = content.Load(Scene.Of(
            "{\"name\": \"Strip\", \"size\": [100, 100], \"position\": [-400, -800]}",
            "{\"name\": \"Slot\", \"size\": [100, 100], \"position\": [400, 800]}",
            "{\"name\": \"Target\", \"size\": [100, 100], \"position\": [400, -800]}",
            $$$"""{"name": "B", "size": [200, 200], "button": {"calls": ["Fiddler.{{{operation}}}"]}, "behaviours": [{"class": "Fiddler", "fields": {"Target": "Target", "Strip": "Strip"}}]}""",
            """{"name": "C", "size": [200, 200], "position": [0, 500], "button": {"calls": ["B:Fiddler.Count"]}}"""));
        // The rules go in before the first frame, so that frame already runs with Strip as a view
        // panel and Slot still null.
        host.World.Feedback.Rules = new Rules();
        host.Step();
        return host;
    }

    /// <summary>
    /// Each row pairs an operation with the Changed flag expected of its tap. Capture holds just
    /// the counter and Strip's X, so Hide, Slide, Later, Routine and Reload have to be noticed
    /// without the help of the rules.
    /// </summary>
    public static TheoryData<string, bool> Operations => new()
    {
        { nameof(Fiddler.Nothing), false },
        { nameof(Fiddler.ShowShown), false },   // showing what shows already
        { nameof(Fiddler.Hide), true },
        { nameof(Fiddler.Count), true },        // the game's own state
        { nameof(Fiddler.Slide), true },
        { nameof(Fiddler.Later), true },
        { nameof(Fiddler.Routine), true },
        { nameof(Fiddler.Reload), true },
        { nameof(Fiddler.Jump), true },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_tap_on_a_button_is_published_with_its_place_and_whether_it_changed_anything(string operation, bool changed)
    {
        using var host = Load(operation);
        // B is 200 wide around (540, 960), so a tap 30 right and 20 up still hits it. The offset
        // shows that the published place is the pointer's, (570, 940), and not the button's
        // centre.
        host.TapAt(540 + 30, 960 - 20);

        var feedback = host.World.Feedback;
        Assert.Equal(1, feedback.TapCount);
        var tap = feedback.Tap(1)!.Value;
        Assert.Equal((570f, 940f), (tap.X, tap.Y));
        Assert.Equal(changed, tap.Changed);
        Assert.Null(tap.SelectedSlot);
        // Refused stays false even in the rows where nothing changed, because no slot is selected.
        // The next test adds the slot.
        Assert.False(tap.Refused);
        Assert.Equal(host.World.Time.Time, tap.Time); // the time of the frame it landed in
    }

    [Fact]
    public void A_tap_that_changes_nothing_with_a_slot_selected_is_refused_and_one_that_changes_something_is_not()
    {
        using var host = Load(nameof(Fiddler.Nothing));
        var rules = (Rules)host.World.Feedback.Rules;
        // Rules.SelectedSlot returns this field, so setting it is all it takes to select a slot
        // for the taps that follow.
        rules.Slot = host.Get("Slot");

        host.TapAt(540, 960);
        Assert.True(host.World.Feedback.Tap(1)!.Value.Refused);
        Assert.Same(rules.Slot, host.World.Feedback.Tap(1)!.Value.SelectedSlot);

        // The slot is still selected here. The tap on C raises Counter from 0 to 1, which Capture
        // reports, and that change alone keeps the tap from being refused.
        host.Tap("C"); // changes the game's own state
        Assert.True(host.World.Feedback.Tap(2)!.Value.Changed);
        Assert.False(host.World.Feedback.Tap(2)!.Value.Refused);
    }

    [Fact]
    public void What_is_not_a_tap_on_a_button_publishes_nothing()
    {
        using var host = Load(nameof(Fiddler.Nothing));
        host.TapAt(100, 100);                              // nothing there
        host.PointerDown(540, 960).PointerUp(100, 100);    // let go elsewhere
        host.Step(3);
        Assert.Equal(0, host.World.Feedback.TapCount);
        Assert.Null(host.World.Feedback.Tap(1));
    }

    [Fact]
    public void Only_the_last_few_taps_are_kept()
    {
        using var host = Load(nameof(Fiddler.Nothing));
        // Tap numbers start at 1 and go on counting after old entries are dropped. With Kept + 3
        // taps, numbers 1 to 3 are gone and 4 is the oldest left, so Tap(3) is null and so is a
        // number not reached yet.
        for (int i = 0; i < TapFeedback.Kept + 3; i++) host.TapAt(540, 960);
        var feedback = host.World.Feedback;
        Assert.Equal(TapFeedback.Kept + 3, feedback.TapCount);
        Assert.Null(feedback.Tap(3));
        Assert.Equal(4, feedback.Tap(4)!.Value.Number);
        Assert.Equal(feedback.TapCount, feedback.Tap(feedback.TapCount)!.Value.Number);
        Assert.Null(feedback.Tap(feedback.TapCount + 1));
    }

    [Fact]
    public void A_view_panel_moved_at_once_jumps_from_where_it_was_and_a_slide_or_a_new_scene_does_not()
    {
        using var host = Load(nameof(Fiddler.Jump));
        var feedback = host.World.Feedback;
        var strip = host.Get("Strip");

        host.TapAt(540, 960);
        Assert.Equal(1, feedback.JumpCount);
        var jump = feedback.Jump(1)!.Value;
        Assert.Same(strip, jump.Panel);
        Assert.Equal(new Vector3(-400, -800, 0), jump.From);
        // Jump subtracts 2500 from the starting X of -400, which gives -2900. The entry's From
        // keeps the place before the move.
        Assert.Equal(-2900, strip.Transform.LocalPosition.X);

        // The tween covers 4900 units in one second, further than the jump did, yet the count
        // stays at 1. Advancing 1.2 seconds runs past its end, so the strip rests exactly on 2000.
        host.World.Tweens.MoveLocal(strip, new Vector3(2000, -800, 0), 1);
        host.Advance(1.2);
        Assert.Equal(2000, strip.Transform.LocalPosition.X);
        Assert.Equal(1, feedback.JumpCount);

        // The reload puts the strip back at -400 after it stood at 2000. Had that counted as a
        // jump, the total below would be 3. The count itself carries on across the load.
        host.LoadScene("main").Step();
        host.Get("Strip").Transform.LocalPosition = new Vector3(5000, 0, 0);
        host.Step();
        Assert.Equal(2, feedback.JumpCount); // the new scene's strip is watched from its first frame
        Assert.Same(host.Get("Strip"), feedback.Jump(2)!.Value.Panel);
    }

    private sealed class Rules : IFeedbackRules
    {
        public GameObject? Slot;
        public IReadOnlyList<string> ViewPanels => ["Strip"];
        /// <summary>
        /// A value left out here is invisible as game state, so a new Fiddler operation that
        /// changes something else depends on the engine noticing it. The fallbacks to 0 cover a
        /// scene without a Fiddler or a Strip.
        /// </summary>
        public void Capture(World world, StateSnapshot into)
        {
            into.Add(world.FindObjectOfType<Fiddler>()?.Counter ?? 0);
            into.Add(world.Find("Strip")?.Transform.LocalPosition.X ?? 0);
        }
        public GameObject? SelectedSlot(World world) => Slot;
        public bool MotionReduced(World world) => false;
    }
}

/// <summary>Does one kind of thing when tapped.</summary>
public sealed class Fiddler : Behaviour
{
    /// <summary>
    /// The scene file fills both fields by object name, so the null defaults are gone before an
    /// operation uses them.
    /// </summary>
    public GameObject Target = null!, Strip = null!;
    public float Counter;

    public void Nothing() { }
    public void ShowShown() => Target.SetActive(true);
    public void Hide() => Target.SetActive(false);
    public void Count() => Counter++;
    public void Slide() => World.Tweens.MoveLocal(Target, new Vector3(0, 0, 0), 0.5f);
    /// <summary>
    /// The call it schedules does nothing when it comes. The tap counts as a change because
    /// something was put in motion.
    /// </summary>
    public void Later() => Invoke(nameof(Nothing), 1);
    public void Routine() => StartCoroutine(Wait());
    public void Reload() => World.LoadScene("main");
    /// <summary>
    /// The move is relative, so a second tap would shift the strip by another 2500.
    /// </summary>
    public void Jump() => Strip.Transform.LocalPosition -= new Vector3(2500, 0, 0);

    private static IEnumerator Wait() { yield return null; }
}
