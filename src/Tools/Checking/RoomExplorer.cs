/*
 * Works out which states of a scene can be reached by driving one live HeadlessHost. Run sets the
 * host, the panels, the state space and the buttons in that order, then takes node ids off a queue
 * and hands each node to Expand. Expand asks Actions what can be tapped, tries each action through
 * Perform, and looks up the captured result in byKey; an unknown key becomes a new node and joins
 * the queue. The tries share and change one world, so correctness rests on restoring the node's
 * snapshot before each of them.
 */
using System.Diagnostics;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Tools.Checking;

/// <summary>
/// Explores every state a player can reach in a room, breadth first from a new game: in each
/// state it taps every button that is visible and takes the tap, lets timed sequences run to
/// their end, and keys the result by the flags and the objects that changed. Breadth first
/// means the first way found to a state is a shortest one.
/// </summary>
public sealed class RoomExplorer(Func<HeadlessHost> newHost, string scene, CheckOptions options)
{
    private HeadlessHost host = null!;
    private StateSpace space = null!;
    private RoomButton[] buttons = [];
    private GameObject strip = null!, closeUps = null!;
    /// <summary>
    /// A node's Id is its index in this list, so the queue, byKey and the parent links can all
    /// carry plain ints.
    /// </summary>
    private readonly List<StateNode> nodes = new();
    private readonly Dictionary<StateKey, int> byKey = new();
    private readonly HashSet<int> tappable = new();
    private readonly HashSet<string> fired = new();
    private readonly HashSet<int> stagesShown = new(), closeUpsShown = new();
    /// <summary>
    /// Gets that were carried out yet left the flags exactly as they were.
    /// </summary>
    private readonly List<(StateNode From, RoomAction Action)> repeatedGets = new();

    public CheckResult Run()
    {
        var clock = Stopwatch.StartNew();
        host = newHost();
        host.FrameSeconds = options.FrameSeconds;
        host.LoadScene(scene);
        host.Step();
        // The start state must be at rest before it is captured, or its key would describe the
        // middle of a sequence.
        Settle();
        var moves = host.World.FindObjectOfType<Moves>() ?? throw new InvalidOperationException($"The scene \"{scene}\" has no Moves");
        strip = moves.PanelRooms;
        closeUps = moves.PanelItems;
        space = new StateSpace(host.World);
        // Reads space.Objects, so the state space has to exist first.
        buttons = FindButtons();

        var queue = new Queue<int>();
        queue.Enqueue(Add(space.Capture(), -1, null).Id);
        while (queue.Count > 0)
        {
            var node = nodes[queue.Dequeue()];
            Expand(node, queue);
            // The snapshot is needed only while the node is expanded; later arrivals at the same
            // state are recognised by key, so the memory can go.
            node.Snapshot = null;
            // Checked after a whole expansion, so the count can pass the limit by the states one
            // node adds.
            if (nodes.Count > options.MaxStates)
                throw new InvalidOperationException($"More than {options.MaxStates} states: the room's state space does not close");
        }
        clock.Stop();
        return new CheckResult(scene, nodes, buttons, tappable, fired, stagesShown, closeUpsShown, repeatedGets,
            StageNames(), CloseUpNames(), clock.Elapsed, options);
    }

    private void Expand(StateNode node, Queue<int> queue)
    {
        // The world still holds what the previous expansion left, and Actions reads the live
        // world.
        space.Restore(node.Snapshot!);
        stagesShown.Add(node.Stage);
        closeUpsShown.Add(node.CloseUp);
        foreach (var action in Actions())
        {
            // The action before this one changed the world, so each try starts again from the
            // node's own state.
            space.Restore(node.Snapshot!);
            tappable.Add(action.ButtonIndex);
            // An action that reaches a goal is recorded but not performed: it counts as tappable,
            // yet adds no state and does not enter its calls in fired.
            string? goal = buttons[action.ButtonIndex].Calls.Select(c => options.Goals.GetValueOrDefault(c)).FirstOrDefault(g => g is not null);
            if (goal is not null)
            {
                node.Goals.Add((goal, action));
                continue;
            }
            Perform(action);
            foreach (var c in buttons[action.ButtonIndex].Calls) fired.Add(c);
            var after = space.Capture();
            if (IsGet(action) && after.Flags.AsSpan().SequenceEqual(node.Flags)) repeatedGets.Add((node, action));
            var key = after.Key();
            if (!byKey.TryGetValue(key, out int next))
            {
                next = Add(after, node.Id, action).Id;
                queue.Enqueue(next);
            }
            // Taps that change nothing and second ways to the same neighbour add no edge.
            if (next != node.Id && !node.Next.Contains(next)) node.Next.Add(next);
        }
    }

    /// <summary>
    /// Call this only for a key not yet in byKey, and while the world still stands as captured: the
    /// stage and close-up are read from the live panels, not from the snapshot. A parent of -1
    /// marks the start, at depth 0.
    /// </summary>
    private StateNode Add(Snapshot s, int parent, RoomAction? via)
    {
        var key = s.Key();
        var node = new StateNode(nodes.Count, key, s, parent, via, parent < 0 ? 0 : nodes[parent].Depth + 1,
            ViewStrip.StageAt(strip.Transform.LocalPosition.X), CloseUpStrip.IndexAt(closeUps.Transform.LocalPosition.X));
        nodes.Add(node);
        byKey[key] = node.Id;
        return node;
    }

    private static bool IsGet(RoomAction a) => a.Calls.Contains("get", StringComparison.Ordinal) && a.Calls.StartsWith("Moves.Item", StringComparison.Ordinal);

    /// <summary>What the player can do now: each puzzle button that a tap at its centre reaches; a box's answer also with its code dialled.</summary>
    private List<RoomAction> Actions()
    {
        var list = new List<RoomAction>();
        foreach (var b in buttons)
        {
            // Dials are not actions of their own; Perform turns them as part of a box's answer.
            if (!b.Object.ActiveInHierarchy || !Explored(b) || IsDial(b)) continue;
            if (!TapPoint(b, out _, out _)) continue;
            var action = new RoomAction(b.Index, b.Object.Path, b.CallText);
            list.Add(action);
            // An answer button gives two actions, one with the dials as they stand and one with
            // the code dialled. When the dials already show the code, the second would repeat the
            // first and is left out.
            foreach (var call in b.Button.Calls)
                if (call.Target is CombinationBox box && call.Name == nameof(CombinationBox.AnswerButton) && !DialsShowCode(box))
                    list.Add(action with { Box = box });
        }
        return list;
    }

    /// <summary>
    /// The class is the text before the first dot, so "Moves.Item1use4quen" is looked up as
    /// "Moves". FindButtons puts a dot in every call; a button without calls is not explored.
    /// </summary>
    private bool Explored(RoomButton b) => b.Calls.Any(c =>
        options.Goals.ContainsKey(c) || options.AlsoTapped.Contains(c) || options.PuzzleClasses.Contains(c[..c.IndexOf('.')]));

    /// <summary>
    /// The count is tested because All is true of an empty list, which would make a button without
    /// calls a dial.
    /// </summary>
    private static bool IsDial(RoomButton b) =>
        b.Button.Calls.Count > 0 && b.Button.Calls.All(c => c.Target is CombinationBox && c.Name.StartsWith("PushBotton", StringComparison.Ordinal));

    private static bool DialsShowCode(CombinationBox box) => Enumerable.Range(0, 4).All(d => box.DialAt(d) == box.CodeAt(d));

    /// <summary>
    /// Clips the button to the canvas and hit-tests the centre of what remains. A button whose
    /// centre is covered by another counts as out of reach, even if an edge is free.
    /// </summary>
    private bool TapPoint(RoomButton b, out float x, out float y)
    {
        x = y = 0;
        var visible = UiGeometry.VisibleRectOf(b.Object).Intersect(new Rect(0, 0, CanvasLayout.ReferenceWidth, CanvasLayout.ReferenceHeight));
        if (visible.IsEmpty) return false;
        var screen = host.World.Canvas.CanvasToScreen(visible);
        x = screen.CenterX;
        y = screen.CenterY;
        return host.World.HitTestScreen(x, y).Button == (object)b.Button;
    }

    private void Perform(RoomAction action)
    {
        if (action.Box is { } box)
        {
            for (int d = 0; d < 4; d++)
            {
                var dial = buttons.First(b => b.Object == box.boxButton[d]);
                // Presses only step forward and wrap round. With 6 pictures, a dial at 4 and a
                // code of 1, (1 - 4 + 6) % 6 gives 3 presses: 5, 0, 1. Adding the picture count
                // keeps the remainder from going negative.
                int presses = (box.CodeAt(d) - box.DialAt(d) + box.PicturesPerDial) % box.PicturesPerDial;
                for (int i = 0; i < presses; i++) Tap(dial);
            }
        }
        Tap(buttons[action.ButtonIndex]);
        Settle();
    }

    /// <summary>
    /// The point is worked out afresh for each tap, since an earlier press may have changed what
    /// lies there; a covered button stops the run instead of tapping something else.
    /// </summary>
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
        // The cap of 2400 frames ends the wait even if something is still pending, so an endless
        // routine cannot hang the exploration.
        for (int i = 0; i < 2400 && (w.Scheduler.PendingCallCount > 0 || w.Scheduler.RoutineCount > 0 || w.Tweens.ActiveCount > 0); i++)
            host.Step();
    }

    /// <summary>
    /// Each Index is the button's place in the array, which lets an action find its button again by
    /// ButtonIndex.
    /// </summary>
    private RoomButton[] FindButtons()
    {
        var list = new List<RoomButton>();
        foreach (var o in space.Objects)
            if (o.GetComponent<Button>() is { } b)
                list.Add(new RoomButton(list.Count, o, b, b.Calls.Select(c => $"{c.Target.GetType().Name}.{c.Name}").ToArray()));
        return list.ToArray();
    }

    /// <summary>
    /// A strip moves left to show a child on its right, so the child at x is in view when the strip
    /// is at -x; hence the minus sign. Two children on one stage would make ToDictionary throw.
    /// </summary>
    private Dictionary<int, string> StageNames() =>
        strip.Children.Select(c => (Stage: ViewStrip.StageAt(-c.Transform.LocalPosition.X), c.Name))
            .Where(s => s.Stage > 0).ToDictionary(s => s.Stage, s => s.Name);

    private Dictionary<int, string> CloseUpNames() =>
        closeUps.Children.Select(c => (Index: CloseUpStrip.IndexAt(-c.Transform.LocalPosition.X), c.Name))
            .Where(s => s.Index >= 0).ToDictionary(s => s.Index, s => s.Name);
}
