/*
 * Turns the finished exploration graph into findings about the room. The constructor walks the
 * moves backwards from each ending to learn which states can still reach it, then compares what
 * was shown, tapped and fired with what the room holds. Paths are rebuilt on demand from parent
 * links, and the verdict, the report and the walkthrough all draw on them. State ids double as
 * positions in the node list and the reachability arrays, so that list has to stay in id order.
 */
using System.Text;
using RoomEscape.Game.Search;

namespace RoomEscape.RoomChecker.Checking;

/// <summary>What the exploration found, and the analyses on top: endings, soft-locks, dead content.</summary>
public sealed class CheckResult
{
    /// <summary>
    /// By ending name, one entry per state id: true when some run of taps from that state still
    /// gets to the ending.
    /// </summary>
    private readonly Dictionary<string, bool[]> reaches = new();
    private readonly bool refusalsAnswered, ringStopsNamed;

    public CheckResult(string scene, List<StateNode> nodes, RoomButton[] buttons, HashSet<int> tappable, HashSet<string> fired,
        HashSet<int> stagesShown, HashSet<int> closeUpsShown, List<(StateNode From, RoomAction Action)> repeatedGets, ButtonUse used,
        Dictionary<int, string> stages, Dictionary<int, string> closeUps, TimeSpan elapsed, CheckOptions options)
    {
        Scene = scene;
        Nodes = nodes;
        refusalsAnswered = options.RefusalsAnswered;
        ringStopsNamed = options.RingStopsNamed;
        Elapsed = elapsed;
        RepeatedGets = repeatedGets;
        // Several operations may share an ending's name, so each name is searched once. Nodes has
        // to be set before this, because the search reads it.
        foreach (var goal in options.Goals.Values.Distinct()) reaches[goal] = ReachingGoal(goal);
        var any = new bool[nodes.Count];
        foreach (var r in reaches.Values)
            for (int i = 0; i < any.Length; i++) any[i] |= r[i];
        // A state that has lost one ending but can reach another is no soft-lock. The shallowest
        // come first, so the report's few examples have the shortest paths.
        SoftLocks = nodes.Where(n => !any[n.Id]).OrderBy(n => n.Depth).ToList();
        UnseenStages = stages.Keys.Where(s => !stagesShown.Contains(s)).Order().Select(s => stages[s]).ToList();
        UnseenCloseUps = closeUps.Keys.Where(k => !closeUpsShown.Contains(k)).Order().Select(k => closeUps[k]).ToList();
        // Only buttons with at least one call named by the options are judged below. The class is
        // the text before the first dot, so a call found in neither of the first two sets needs a
        // dot.
        var explored = buttons.Where(b => b.Calls.Any(c => options.Goals.ContainsKey(c) || options.AlsoTapped.Contains(c)
            || options.PuzzleClasses.Contains(c[..c.IndexOf('.')]))).ToList();
        // A button is a dial only when all its calls contain this text, spelled as it stands.
        // Dials are left out of both the untapped buttons and the unfired operations.
        bool isDial(RoomButton b) => b.Calls.All(c => c.Contains(".PushBotton", StringComparison.Ordinal));
        UntappedButtons = explored.Where(b => !tappable.Contains(b.Index) && !isDial(b)).Select(b => $"{b.Object.Path} ({b.CallText})").ToList();
        // Acting in a single state is enough to keep a button off this list, however often it did
        // nothing elsewhere.
        var inert = buttons.Where(b => used.Marked.Contains(b.Index) && !used.Acted.Contains(b.Index)).ToList();
        InertButtons = inert.Where(b => !options.KnownDecoys.ContainsKey(b.Object.Path)).Select(b => $"{b.Object.Path} ({b.CallText})").ToList();
        Decoys = inert.Where(b => options.KnownDecoys.ContainsKey(b.Object.Path)).Select(b => $"{b.Object.Path}: {options.KnownDecoys[b.Object.Path]}").ToList();
        StaleDecoys = options.KnownDecoys.Keys.Where(p => !inert.Any(b => b.Object.Path == p)).Order(StringComparer.Ordinal).ToList();
        UnansweredTaps = used.Unanswered.OrderBy(u => buttons[u.Key].Object.Path, StringComparer.Ordinal).Select(u => u.Value).ToList();
        UnnamedStops = [.. used.Unnamed.Values.OrderBy(u => u.Path, StringComparer.Ordinal)];
        AnsweredButtons = used.Answered.Select(b => buttons[b].Object.Path).Order(StringComparer.Ordinal).ToList();
        // A goal's tap is recorded on its state and not carried out, so its operations need not be
        // in the fired set. They are let through below when they occur anywhere in a tapped goal's
        // call text.
        var goalsTapped = nodes.SelectMany(n => n.Goals).Select(g => g.Action.Calls).ToHashSet();
        UnfiredOperations = explored.Where(b => !isDial(b)).SelectMany(b => b.Calls).Distinct()
            .Where(c => !fired.Contains(c) && !goalsTapped.Any(g => g.Contains(c, StringComparison.Ordinal))).Order().ToList();
    }

    public string Scene { get; }
    public List<StateNode> Nodes { get; }
    public TimeSpan Elapsed { get; }
    public List<StateNode> SoftLocks { get; }
    public List<(StateNode From, RoomAction Action)> RepeatedGets { get; }
    public List<string> UnseenStages { get; }
    public List<string> UnseenCloseUps { get; }
    public List<string> UntappedButtons { get; }
    public List<string> UnfiredOperations { get; }

    /// <summary>Buttons the reveal marks that change nothing and sound nothing in every state where they are marked.</summary>
    public List<string> InertButtons { get; }

    /// <summary>The inert buttons that are known decoys, each with its reason.</summary>
    public List<string> Decoys { get; }

    /// <summary>Known decoys that are no longer inert buttons (they act now, or are gone): the list is out of date.</summary>
    public List<string> StaleDecoys { get; }

    /// <summary>
    /// Taps that changed nothing (no flag, no sound, the strips where they were) with no caption of
    /// their place for that state: a try the room refuses without a word. One per button, with how many.
    /// </summary>
    public List<UnansweredTap> UnansweredTaps { get; }

    /// <summary>Stops of the focus ring that self-voicing has no name for, in some state: one per button, with how many states.</summary>
    public List<UnnamedStop> UnnamedStops { get; }

    /// <summary>Buttons whose taps that changed nothing were answered by a caption.</summary>
    public List<string> AnsweredButtons { get; }

    /// <summary>
    /// Taken from the options, so an ending that cannot be reached is still named.
    /// </summary>
    public IEnumerable<string> GoalNames => reaches.Keys;

    /// <summary>The shortest taps from a new game to the goal, ending with the goal's own tap; null when unreachable.</summary>
    public List<RoomAction>? PathTo(string goal)
    {
        var at = Nodes.Where(n => n.Goals.Any(g => g.Goal == goal)).MinBy(n => n.Depth);
        if (at is null) return null;
        // The tap that ends the room is no move between states, so it is added to the path: a
        // state at depth 4 gives 5 taps.
        var path = PathTo(at);
        path.Add(at.Goals.First(g => g.Goal == goal).Action);
        return path;
    }

    /// <summary>The taps that first led to a state.</summary>
    public List<RoomAction> PathTo(StateNode node)
    {
        // The links run from the state back to the new game, whose parent is -1, hence the
        // reversal. The new game itself gives an empty list. The list is new at each call, which
        // lets the goal's path add to it.
        var path = new List<RoomAction>();
        for (var n = node; n.Parent >= 0; n = Nodes[n.Parent]) path.Add(n.Via!);
        path.Reverse();
        return path;
    }

    /// <summary>States from which the goal can no longer be reached.</summary>
    public IEnumerable<StateNode> OutOfReach(string goal) => Nodes.Where(n => !reaches[goal][n.Id]);

    /// <summary>
    /// Content never shown, tapped or fired is reported but does not fail the room. The paths are
    /// searched again at each read.
    /// </summary>
    public bool Passed => GoalNames.All(g => PathTo(g) is not null) && SoftLocks.Count == 0 && RepeatedGets.Count == 0
        && InertButtons.Count == 0 && StaleDecoys.Count == 0 && (!refusalsAnswered || UnansweredTaps.Count == 0)
        && (!ringStopsNamed || UnnamedStops.Count == 0);

    /// <summary>
    /// Searches from the states that offer the goal over the moves turned round, so one pass
    /// answers for all states. With moves 0 to 1, 1 to 2 and 1 to 3 and the goal offered in 2,
    /// states 0, 1 and 2 become true and 3, a dead end, stays false.
    /// </summary>
    private bool[] ReachingGoal(string goal)
    {
        var back = new List<int>[Nodes.Count];
        for (int i = 0; i < back.Length; i++) back[i] = new List<int>();
        foreach (var n in Nodes)
            foreach (int m in n.Next) back[m].Add(n.Id);
        var reach = new bool[Nodes.Count];
        var queue = new Queue<int>(Nodes.Where(n => n.Goals.Any(g => g.Goal == goal)).Select(n => n.Id));
        // States are marked when queued, not when taken out, so each enters the queue once and
        // loops of moves come to an end.
        foreach (int i in queue) reach[i] = true;
        while (queue.Count > 0)
            foreach (int p in back[queue.Dequeue()])
                if (!reach[p]) { reach[p] = true; queue.Enqueue(p); }
        return reach;
    }

    /// <summary>
    /// The examples limit holds for soft-locks and repeated gets, which print a whole path each;
    /// the other lists are given in full.
    /// </summary>
    public string Report(int examples = 3)
    {
        var s = new StringBuilder();
        // Next leaves out taps that stay in the same state or end the room, and holds each target
        // once, so this is not the number of taps tried.
        s.AppendLine($"Room \"{Scene}\": {Nodes.Count} states, {Nodes.Sum(n => n.Next.Count)} moves between them, explored in {Elapsed.TotalSeconds:0.0} s.");
        foreach (var goal in GoalNames)
        {
            var path = PathTo(goal);
            s.AppendLine(path is null ? $"{goal}: NOT reachable." : $"{goal}: reachable in {path.Count} taps.");
            int cut = OutOfReach(goal).Count();
            // Only a note: the verdict does not look at this number.
            if (path is not null && cut > 0) s.AppendLine($"  {cut} states from which {goal} is out of reach (another ending still is).");
        }
        s.AppendLine(SoftLocks.Count == 0 ? "Soft-locks: none." : $"Soft-locks: {SoftLocks.Count} states from which no ending can be reached:");
        foreach (var n in SoftLocks.Take(examples)) AppendPath(s, n);
        s.AppendLine(RepeatedGets.Count == 0 ? "Get buttons that fire twice: none." : $"Get buttons that fire twice: {RepeatedGets.Count}:");
        foreach (var (from, action) in RepeatedGets.Take(examples))
        {
            AppendPath(s, from);
            s.AppendLine($"    then again: {action}");
        }
        List("Stages never shown", UnseenStages);
        List("Close-ups never shown", UnseenCloseUps);
        List("Puzzle buttons never tappable", UntappedButtons);
        List("Operations never fired", UnfiredOperations);
        List("Marked buttons that never act", InertButtons);
        List("Known decoys", Decoys);
        List("Known decoys that are not inert buttons", StaleDecoys);
        // Listed even when the options keep refusals out of the verdict.
        s.AppendLine(UnansweredTaps.Count == 0 ? "Refused taps with no caption: none."
            : $"Refused taps with no caption ({UnansweredTaps.Count} buttons, {UnansweredTaps.Sum(u => u.Count)} taps):");
        foreach (var u in UnansweredTaps)
            s.AppendLine($"  - {u.Action} ({u.Count} times), e.g. on stage {u.Stage}, close-up {u.CloseUp}, with flags {string.Join(" ", u.SetFlags)}");
        if (ringStopsNamed)
            s.AppendLine(UnnamedStops.Count == 0 ? "Ring stops with no spoken name: none."
                : $"Ring stops with no spoken name ({UnnamedStops.Count} buttons, in {UnnamedStops.Sum(u => u.Count)} states):");
        foreach (var u in UnnamedStops)
            s.AppendLine($"  - {u.Path}: {u.Why}{(u.WhileSelected ? " (a stop once an item is selected)" : "")}, in {u.Count} states, e.g. on stage {u.Stage}, close-up {u.CloseUp}, with flags {string.Join(" ", u.SetFlags)}");
        return s.ToString();

        void List(string title, List<string> items) =>
            s.AppendLine(items.Count == 0 ? $"{title}: none." : $"{title} ({items.Count}): {string.Join(", ", items)}");
    }

    private void AppendPath(StringBuilder s, StateNode n)
    {
        var path = PathTo(n);
        s.AppendLine($"  - state {n.Id} (stage {n.Stage}, close-up {n.CloseUp}) after {path.Count} taps:");
        foreach (var a in path) s.AppendLine($"      {a}");
    }

    /// <summary>The shortest way to a goal as numbered steps a person can follow.</summary>
    public string Walkthrough(string goal)
    {
        var path = PathTo(goal);
        if (path is null) return $"{goal} cannot be reached.\n";
        var s = new StringBuilder($"Walkthrough to {goal} ({path.Count} taps)\n");
        // Steps count from 1, and the padding to four places keeps the lines aligned up to step
        // 9999.
        for (int i = 0; i < path.Count; i++) s.AppendLine($"{i + 1,4}. {path[i]}");
        return s.ToString();
    }
}
