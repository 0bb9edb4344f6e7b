using RoomEscape.Game.Search;

namespace RoomEscape.RoomChecker.Checking;

/// <summary>A state the player can reach, with the first (shortest) way there.</summary>
public sealed class StateNode(int id, StateKey key, Snapshot snapshot, int parent, RoomAction? via, int depth, int stage, int closeUp)
{
    public int Id { get; } = id;
    public StateKey Key { get; } = key;
    public int Parent { get; } = parent;
    public RoomAction? Via { get; } = via;
    public int Depth { get; } = depth;

    /// <summary>The stage shown (0 between stages) and the close-up shown (-1 when closed).</summary>
    public int Stage { get; } = stage;
    public int CloseUp { get; } = closeUp;

    public ulong[] Flags { get; } = snapshot.Flags;

    /// <summary>Kept while the state waits to be explored.</summary>
    public Snapshot? Snapshot { get; set; } = snapshot;

    /// <summary>The states one tap leads to, each once; set when the state is merged.</summary>
    public IReadOnlyList<int> Next { get; set; } = [];

    // Most states end nothing: the list is made for the few that do (half a million states are kept).
    private List<(string Goal, RoomAction Action)>? goals;

    public IReadOnlyList<(string Goal, RoomAction Action)> Goals => goals ?? (IReadOnlyList<(string, RoomAction)>)[];

    public void AddGoal(string goal, RoomAction action) => (goals ??= new()).Add((goal, action));

    public bool Flag(int i) => (Flags[i / 64] & (1UL << (i % 64))) != 0;
}
