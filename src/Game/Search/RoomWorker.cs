using RoomEscape.Game.Audio;
using RoomEscape.Game.Comforts;
using RoomEscape.Game.Items;
using RoomEscape.Game.Presentation;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Room;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Search;

/// <summary>What one tap from a state led to: the state (null for an ending's tap, or one the caller knew already) and its key.</summary>
public readonly record struct Outcome(RoomAction Action, Snapshot? Next, StateKey Key, string? Goal, bool RepeatedGet);

/// <summary>
/// Which buttons the reveal marked when they were tapped, and which of them did something (a change
/// or a sound) or answered a tap that changed nothing with a caption; and the taps that changed
/// nothing and found no caption, by button: how many, and one of them.
/// </summary>
public sealed class ButtonUse
{
    public HashSet<int> Marked { get; } = new();
    public HashSet<int> Acted { get; } = new();
    public HashSet<int> Answered { get; } = new();
    public Dictionary<int, UnansweredTap> Unanswered { get; } = new();

    /// <summary>The focus ring's stops that self-voicing could not call by a name, by scene path.</summary>
    public Dictionary<string, UnnamedStop> Unnamed { get; } = new(StringComparer.Ordinal);

    public void Add(ButtonUse other)
    {
        Marked.UnionWith(other.Marked);
        Acted.UnionWith(other.Acted);
        Answered.UnionWith(other.Answered);
        foreach (var (b, tap) in other.Unanswered) AddUnanswered(b, tap);
        foreach (var stop in other.Unnamed.Values) AddUnnamed(stop);
    }

    /// <summary>Keeps the count and, of the examples, the one with the fewest flags set.</summary>
    public void AddUnnamed(UnnamedStop stop)
    {
        if (!Unnamed.TryGetValue(stop.Path, out var had)) Unnamed[stop.Path] = stop;
        else Unnamed[stop.Path] = (stop.FlagsSet < had.FlagsSet ? stop : had) with { Count = had.Count + stop.Count };
    }

    /// <summary>Keeps the count and, of the examples, the one with the fewest flags set (the earliest in the game, as a rule).</summary>
    public void AddUnanswered(int button, UnansweredTap tap)
    {
        if (!Unanswered.TryGetValue(button, out var had)) Unanswered[button] = tap;
        else Unanswered[button] = (tap.FlagsSet < had.FlagsSet ? tap : had) with { Count = had.Count + tap.Count };
    }
}

/// <summary>A tap that changed nothing and that no caption answered: in a state with these flags (the selection among them), and how many such taps.</summary>
public sealed record UnansweredTap(RoomAction Action, ulong[] Flags, int Stage, int CloseUp, int Count = 1)
{
    public int FlagsSet => Flags.Sum(f => System.Numerics.BitOperations.PopCount(f));

    public IEnumerable<int> SetFlags => Enumerable.Range(0, Flags.Length * 64).Where(i => (Flags[i / 64] & (1UL << (i % 64))) != 0);
}

/// <summary>A stop of the focus ring with no name to speak (<see cref="SpokenName.Lacks"/> says why), in a state with these flags, and in how many states.</summary>
/// <param name="WhileSelected">It is a stop only with an item selected: a cover lies over it until then.</param>
public sealed record UnnamedStop(string Path, string Why, ulong[] Flags, int Stage, int CloseUp, bool WhileSelected, int Count = 1)
{
    public int FlagsSet => Flags.Sum(f => System.Numerics.BitOperations.PopCount(f));

    public IEnumerable<int> SetFlags => Enumerable.Range(0, Flags.Length * 64).Where(i => (Flags[i / 64] & (1UL << (i % 64))) != 0);
}

/// <summary>
/// One headless copy of the room that expands states: put the world in a state, find what can be
/// tapped, tap each in turn from that state and capture where it leads. Workers run side by side,
/// each on its own world; they share only the scene's pictures, so their snapshots mean the same.
/// </summary>
public sealed class RoomWorker
{
    private readonly HeadlessHost host;
    private readonly SearchRules options;
    private readonly RoomButton[] buttons;
    private readonly bool[] explored, dial;
    private readonly string?[] goal;
    private readonly bool[] isGet;
    private readonly bool[] readsSelection;
    private readonly RoomButton?[] slotOf = new RoomButton?[11];
    private readonly Action?[] deselect = new Action?[11];
    private readonly GameObject strip, closeUps;
    private readonly ShownByFlags[] looks;
    // Objects that lie over an item's use until the item is selected.
    private readonly HashSet<GameObject> covers;
    private readonly List<RoomButton> visible = new();
    // Uses that lie under a cover in the state expanded: the ring stops on them once their item is selected.
    private readonly List<RoomButton> underCover = new();
    // Buttons and sliders that show in the state expanded and are not known to be named yet; the ring's stops are among them.
    private readonly List<GameObject> candidates = new();
    // Stops found to carry a name of their own: it never changes, so they are not looked at again.
    private readonly HashSet<GameObject> named = new(ReferenceEqualityComparer.Instance);

    public RoomWorker(HeadlessHost host, string scene, SearchRules options)
    {
        this.host = host;
        this.options = options;
        host.FrameSeconds = options.FrameSeconds;
        host.LoadScene(scene);
        // What the presentation remembers having shown is no part of a state: the search keeps to the rules.
        foreach (var r in host.World.FindObjectsOfType<Remembers>()) r.Enabled = false;
        host.Step();
        Settle();
        var moves = host.World.FindObjectOfType<Moves>() ?? throw new InvalidOperationException($"The scene \"{scene}\" has no Moves");
        strip = moves.PanelRooms;
        closeUps = moves.PanelItems;
        ClipViews();
        Space = new StateSpace(host.World);
        var list = new List<RoomButton>();
        foreach (var o in Space.Objects)
            if (o.GetComponent<Button>() is { } b)
                list.Add(new RoomButton(list.Count, o, b, b.Calls.Select(c => $"{c.Target.GetType().Name}.{c.Name}").ToArray()));
        buttons = list.ToArray();
        explored = buttons.Select(b => b.Calls.Any(c => options.Goals.ContainsKey(c) || options.AlsoTapped.Contains(c)
            || options.PuzzleClasses.Contains(c[..c.IndexOf('.')]))).ToArray();
        dial = buttons.Select(b => b.Button.Calls.Count > 0
            && b.Button.Calls.All(c => c.Target is CombinationBox && c.Name.StartsWith("PushBotton", StringComparison.Ordinal))).ToArray();
        goal = buttons.Select(b => b.Calls.Select(c => options.Goals.GetValueOrDefault(c)).FirstOrDefault(g => g is not null)).ToArray();
        isGet = buttons.Select(b => b.Calls.Any(c => c.StartsWith("Moves.Item", StringComparison.Ordinal) && c.Contains("get", StringComparison.Ordinal))).ToArray();
        readsSelection = buttons.Select(b => b.Calls.Any(c => options.SelectionReaders.Any(p => Matches(p, c)))).ToArray();
        foreach (var b in buttons)
            for (int n = 1; n <= 10; n++)
                if (b.Calls.Contains($"ItemWaku.ITEM{n:00}waku")) slotOf[n] = b;
        if (host.World.FindObjectOfType<ItemWaku>() is { } waku)
            for (int n = 1; n <= 10; n++)
                deselect[n] = Operations.Bind(waku, Operations.Find(typeof(ItemWaku), $"ITEM{n:00}wakuOFF")!);
        looks = [.. Space.Objects.SelectMany(o => o.Components.OfType<ShownByFlags>())];
        covers = new HashSet<GameObject>(looks.Where(l => l.None.Exists(f => f is > 10 and <= 20)).Select(l => l.Target), ReferenceEqualityComparer.Instance);
        Deselect();
    }

    public StateSpace Space { get; }

    /// <summary>
    /// A tap's hit test walks every object of the room, the views not shown too. A view whose parts
    /// all lie inside it may clip them without changing what any tap reaches; so this copy of the
    /// room clips such views, and a hit test skips all but the one shown.
    /// </summary>
    private void ClipViews()
    {
        foreach (var view in strip.Children.Concat(closeUps.Children))
        {
            if (view.GetComponent<Panel>() is not null) continue;
            var bounds = UiGeometry.RectOf(view);
            if (Inside(view, bounds)) view.AddComponent(new Panel { Clip = true });
        }

        static bool Inside(GameObject o, Rect bounds)
        {
            foreach (var c in o.Children)
            {
                var r = UiGeometry.RectOf(c);
                if (r.X < bounds.X - 0.5f || r.Y < bounds.Y - 0.5f || r.X + r.Width > bounds.X + bounds.Width + 0.5f
                    || r.Y + r.Height > bounds.Y + bounds.Height + 0.5f || !Inside(c, bounds)) return false;
            }
            return true;
        }
    }

    private static bool Matches(string pattern, string call) =>
        System.Text.RegularExpressions.Regex.IsMatch(call, "^" + System.Text.RegularExpressions.Regex.Escape(pattern).Replace("\\*", ".*") + "$");

    /// <summary>A state is kept with nothing selected: selecting or not changes nothing but the selection readers' outcome.</summary>
    private void Deselect()
    {
        var flags = FlagManager.Instance.flags;
        for (int n = 1; n <= 10; n++)
            if (flags[10 + n]) deselect[n]?.Invoke();
        RefreshLooks();
    }
    public RoomButton[] Buttons => buttons;
    public World World => host.World;

    public int StageNow => ViewStrip.StageAt(strip.Transform.LocalPosition.X);
    public int CloseUpNow => CloseUpStrip.IndexAt(closeUps.Transform.LocalPosition.X);

    /// <summary>The stage a snapshot shows, read from its strip's position without touching the world.</summary>
    public int StageOf(Snapshot s) => ViewStrip.StageAt(Space.PositionIn(s, strip).X);

    public int CloseUpOf(Snapshot s) => CloseUpStrip.IndexAt(Space.PositionIn(s, closeUps).X);

    public IEnumerable<(int Stage, string Name)> StagePictures =>
        strip.Children.Select(c => (ViewStrip.StageAt(-c.Transform.LocalPosition.X), c.Name)).Where(s => s.Item1 > 0);

    public IEnumerable<(int Index, string Name)> CloseUpPictures =>
        closeUps.Children.Select(c => (CloseUpStrip.IndexAt(-c.Transform.LocalPosition.X), c.Name)).Where(s => s.Item1 >= 0);

    /// <summary>
    /// The room as a player has it: the base state with the player's flags and view (where both
    /// strips stand), after one frame and whatever it sets going, so that everything drawn from
    /// the flags follows them, as when a saved game loads. Nothing is left selected.
    /// </summary>
    public Snapshot Place(Snapshot basis, ReadOnlySpan<bool> flags, System.Numerics.Vector3 stripAt, System.Numerics.Vector3 closeUpsAt)
    {
        host.World.MakeCurrent();
        Space.Restore(basis);
        var store = FlagManager.Instance.flags;
        flags[..Math.Min(flags.Length, store.Length)].CopyTo(store);
        strip.Transform.LocalPosition = stripAt;
        closeUps.Transform.LocalPosition = closeUpsAt;
        host.Step();
        Settle();
        Deselect();
        return Space.Capture();
    }

    /// <summary>Calls an operation of the room outside any tap (closing the windows a game opens with), lets it play out, and captures the state.</summary>
    public Snapshot After(string behaviourClass, string operation)
    {
        host.Call(behaviourClass, operation);
        Settle();
        Deselect();
        return Space.Capture();
    }

    private readonly HashSet<int> followedStages = new();

    /// <summary>Where one action found by <see cref="Expand"/> leads from a state; null when its button does not take the tap there. An ending's tap is not carried out.</summary>
    public Snapshot? Follow(Snapshot state, RoomAction action)
    {
        if (goal[action.ButtonIndex] is not null) return null;
        // An action found on another copy of the room names that copy's box.
        if (action.Box is { } box && box.World != host.World)
            action = action with { Box = BoxAt(box.GameObject.Path) };
        host.World.MakeCurrent();
        Space.Restore(state);
        bool done = Perform(action, followedStages, out _, out _, out _, out _);
        Deselect();
        var after = Space.Capture();
        return done ? after : null;
    }

    private CombinationBox BoxAt(string path) =>
        host.World.Find(path)?.GetComponent<CombinationBox>() ?? throw new InvalidOperationException($"There is no box at {path}");

    public GameObject Strip => strip;
    public GameObject CloseUps => closeUps;

    /// <summary>
    /// Every tap the state allows and where each leads. A caller that keeps the states it knows may
    /// say which: a tap that leads to one of them comes with its key and no snapshot
    /// (<see cref="Outcome.Next"/> null), which spares making one for most taps.
    /// </summary>
    public List<Outcome> Expand(Snapshot state, HashSet<int> tappable, HashSet<string> fired, HashSet<int> passingStages, ButtonUse use,
        Predicate<StateKey>? known = null)
    {
        host.World.MakeCurrent();
        Space.Restore(state);
        var key = state.Key();
        var results = new List<Outcome>();
        var actions = Actions();
        if (options.NamesRingStops) NameRingStops(state, use);
        foreach (var action in actions)
        {
            Space.Restore(state);
            int b = action.ButtonIndex;
            if (goal[b] is { } g)
            {
                tappable.Add(b);
                if (buttons[b].Button.Interactable) use.Marked.Add(b);
                use.Acted.Add(b);
                results.Add(new Outcome(action, null, default, g, false));
                continue;
            }
            if (action.Item > 0)
            {
                tappable.Add(slotOf[action.Item]!.Index);
                foreach (var c in slotOf[action.Item]!.Calls) fired.Add(c);
            }
            if (!Perform(action, passingStages, out bool marked, out bool sounded, out bool refusedOnly, out var answer))
            {
                // Only the selection changed; the scan keeps the next restore honest.
                Deselect();
                Space.KeyNow();
                continue;
            }
            tappable.Add(b);
            foreach (var c in buttons[b].Calls) fired.Add(c);
            Deselect();
            var afterKey = Space.KeyNow();
            if (marked) use.Marked.Add(b);
            if ((sounded && !refusedOnly) || afterKey != key) use.Acted.Add(b);
            else
            {
                // A refusal's sound is an answer of the rules' (the button is no dud), but not the player's.
                if (sounded) use.Acted.Add(b);
                // A tap that changed nothing is answered by its place's caption for that state, or it is not.
                if (answer is not null) { use.Acted.Add(b); use.Answered.Add(b); }
                else use.AddUnanswered(b, new UnansweredTap(action, state.Flags, StageOf(state), CloseUpOf(state)));
            }
            bool repeated = isGet[b] && Space.FlagsNow.SequenceEqual(state.Flags);
            var after = known?.Invoke(afterKey) == true ? null : Space.Keep();
            results.Add(new Outcome(action, after, afterKey, null, repeated));
        }
        return results;
    }

    /// <summary>Notes every stop of the focus ring in the state (and every use a selection uncovers) that self-voicing has no name for.</summary>
    private void NameRingStops(Snapshot state, ButtonUse use)
    {
        // The ring stops where a tap at a thing's visible centre reaches it (Tappables' rule).
        foreach (var o in candidates)
        {
            if (!Tappables.CanTap(host.World, o, out _)) continue;
            if (SpokenName.Lacks(o) is { } why) use.AddUnnamed(new UnnamedStop(o.Path, why, state.Flags, StageOf(state), CloseUpOf(state), false));
            else if (o.Components.OfType<SpokenName>().Any(n => n.All.Count == 0 && n.None.Count == 0)) named.Add(o);
        }
        foreach (var b in underCover)
            if (SpokenName.Lacks(b.Object) is { } why)
                use.AddUnnamed(new UnnamedStop(b.Object.Path, why, state.Flags, StageOf(state), CloseUpOf(state), true));
    }

    // What flags show follows them every frame; a selection taken away without a frame has to be caught up with.
    private void RefreshLooks()
    {
        foreach (var l in looks) l.Refresh();
    }

    private readonly bool[] slotTakes = new bool[11];

    private List<RoomAction> Actions()
    {
        visible.Clear();
        underCover.Clear();
        candidates.Clear();
        foreach (var root in host.World.Roots) Collect(root, UiGeometry.Frame.Canvas, Screen);
        // Every button of the state is asked where a tap lands: one walk answers them all.
        hits.Build(host.World);
        var flags = FlagManager.Instance.flags;
        for (int n = 1; n <= 10; n++)
            slotTakes[n] = flags[n] && !flags[20 + n] && slotOf[n] is { } slot && TapPoint(slot, hits);
        var list = new List<RoomAction>();
        foreach (var b in visible)
        {
            // A use may lie under a cover until its item is selected: it is tried with each selection.
            bool now = TapPoint(b, hits);
            if (!now && !(readsSelection[b.Index] && UnderCover(b))) continue;
            if (!now) underCover.Add(b);
            var action = new RoomAction(b.Index, b.Path, b.CallText);
            if (now) list.Add(action);
            if (now)
                foreach (var call in b.Button.Calls)
                    if (call.Target is CombinationBox box && call.Name == nameof(CombinationBox.AnswerButton) && !DialsShowCode(box))
                        list.Add(action with { Box = box });
            if (!readsSelection[b.Index]) continue;
            for (int n = 1; n <= 10; n++)
                if (slotTakes[n])
                    list.Add(action with { Item = n, SlotPath = slotOf[n]!.Path });
        }
        return list;
    }

    private static readonly Rect Screen = new(0, 0, CanvasLayout.ReferenceWidth, CanvasLayout.ReferenceHeight);

    // One walk over the tree: explored buttons whose visible part is not empty, skipping clipped-away subtrees.
    private void Collect(GameObject o, UiGeometry.Frame parent, Rect clip)
    {
        if (!o.ActiveSelf || clip.IsEmpty) return;
        var frame = parent.Child(o.Transform);
        var rect = frame.RectOf(o.Transform);
        bool shows = !clip.Intersect(rect).IsEmpty;
        if (o.GetComponent<Button>() is not null && shows)
        {
            int i = IndexOfButton(o);
            if (i >= 0 && explored[i] && !dial[i] && !IsSlot(i)) visible.Add(buttons[i]);
        }
        if (options.NamesRingStops && shows && !named.Contains(o) && (o.GetComponent<Button>() is not null || o.GetComponent<Slider>() is not null))
            candidates.Add(o);
        var childClip = o.GetComponent<Panel>() is { Clip: true } ? clip.Intersect(rect) : clip;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], frame, childClip); // a foreach would box an enumerator for every object
    }

    private bool IsSlot(int i)
    {
        for (int n = 1; n <= 10; n++)
            if (slotOf[n] is { } s && s.Index == i) return true;
        return false;
    }

    private Dictionary<GameObject, int>? buttonIndex;

    private int IndexOfButton(GameObject o)
    {
        if (buttonIndex is null)
        {
            buttonIndex = new Dictionary<GameObject, int>(ReferenceEqualityComparer.Instance);
            foreach (var b in buttons) buttonIndex[b.Object] = b.Index;
        }
        return buttonIndex.GetValueOrDefault(o, -1);
    }

    private static bool DialsShowCode(CombinationBox box) => Enumerable.Range(0, 4).All(d => box.DialAt(d) == box.CodeAt(d));

    private bool UnderCover(RoomButton b)
    {
        if (covers.Count == 0) return false;
        var visibleRect = UiGeometry.VisibleRectOf(b.Object).Intersect(Screen);
        if (visibleRect.IsEmpty) return false;
        var screen = host.World.Canvas.CanvasToScreen(visibleRect);
        return hits.HitTestScreen(host.World, screen.CenterX, screen.CenterY).Object is { } hit && covers.Contains(hit);
    }

    private readonly HitIndex hits = new();

    private bool TapPoint(RoomButton b, out float x, out float y) =>
        PointOf(b, out x, out y) && host.World.HitTestScreen(x, y).Button == (object)b.Button;

    // In the world as the index was last built.
    private bool TapPoint(RoomButton b, HitIndex index) =>
        PointOf(b, out float x, out float y) && index.HitTestScreen(host.World, x, y).Button == (object)b.Button;

    // The centre of the button's visible part on the screen, false when none of it is visible.
    private bool PointOf(RoomButton b, out float x, out float y)
    {
        x = y = 0;
        var visibleRect = UiGeometry.VisibleRectOf(b.Object).Intersect(Screen);
        if (visibleRect.IsEmpty) return false;
        var screen = host.World.Canvas.CanvasToScreen(visibleRect);
        x = screen.CenterX;
        y = screen.CenterY;
        return true;
    }

    /// <summary>
    /// Carries out the taps of an action: false when its button does not take the tap once the item
    /// is selected. Also whether the reveal marked the button as it was tapped, and whether that tap made a sound.
    /// </summary>
    private bool Perform(RoomAction action, HashSet<int> passingStages, out bool marked, out bool sounded, out bool refusedOnly, out TapCaption? answer)
    {
        marked = sounded = refusedOnly = false;
        answer = null;
        var button = buttons[action.ButtonIndex];
        if (action.Item > 0)
        {
            // The slot took taps in this state when its action was found: its click selects, with no
            // frame of its own, and what the selection shows follows it at once, as when it is taken away.
            host.World.MakeCurrent();
            slotOf[action.Item]!.Button.Click();
            RefreshLooks();
            if (!TapPoint(button, out _, out _)) return false;
        }
        if (action.Box is { } box)
        {
            for (int d = 0; d < 4; d++)
            {
                var dialButton = buttons[IndexOfButton(box.boxButton[d])];
                int presses = (box.CodeAt(d) - box.DialAt(d) + box.PicturesPerDial) % box.PicturesPerDial;
                // The first press shows the dial takes taps; the others press the same place.
                for (int i = 0; i < presses; i++)
                    if (i == 0) Tap(dialButton);
                    else TapKnown(dialButton);
            }
        }
        marked = button.Button.Interactable;
        host.Audio.Clear();
        long refusals = AudioManager.Instance?.RefusalsPlayed ?? 0;
        // The button took the tap in this state when its action was found (or just now, once the item was
        // selected): its click and a frame, with no second hit test asking what the first one found.
        host.World.MakeCurrent();
        button.Button.Click();
        host.Step();
        passingStages.Add(StageNow); // a sequence's own stage shows only while it plays
        Settle();
        int played = OneShots(host.Audio.Events);
        sounded = played > 0;
        // A sound that only refuses the try changes nothing more than silence: its caption must answer it.
        refusedOnly = sounded && played == (AudioManager.Instance?.RefusalsPlayed ?? 0) - refusals;
        answer = TapCaption.For(button.Object, FlagManager.Instance.flags); // the selection still as it was
        return true;
    }

    // Asked after every tap: a loop, where the audio device's query would allocate.
    private static int OneShots(IReadOnlyList<AudioEvent> events)
    {
        int n = 0;
        for (int i = 0; i < events.Count; i++)
            if (events[i].Kind == AudioEventKind.OneShot) n++;
        return n;
    }

    private void TapKnown(RoomButton b)
    {
        PointOf(b, out float x, out float y);
        host.TapAt(x, y);
    }

    private void Tap(RoomButton b)
    {
        if (!TapPoint(b, out float x, out float y))
            throw new InvalidOperationException($"{b.Object.Path} no longer takes a tap");
        host.TapAt(x, y);
    }

    /// <summary>Runs frames until no delayed step, routine or tween is pending: timed sequences play to their end.</summary>
    private void Settle()
    {
        var w = host.World;
        for (int i = 0; i < 2400 && (w.Scheduler.PendingCallCount > 0 || w.Scheduler.RoutineCount > 0 || w.Tweens.ActiveCount > 0); i++)
            host.Step();
    }
}
