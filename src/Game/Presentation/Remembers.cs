using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Room;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Presentation;

/// <summary>
/// Remembers what the player has seen happen that no flag records: sight number
/// <see cref="Numbers"/>[k] (256 and up, read by <see cref="ShownByFlags"/> as it reads a flag) once
/// the view strip has shown stage <see cref="Stages"/>[k], such as the clock's face swung open
/// (S86). A box's opening is remembered only while its dials still show the code, as they do until
/// the player turns one or the room is entered again; the others stay until a new game, and are
/// saved with the flags. It only watches: no rule reads what it keeps.
/// </summary>
public sealed class Remembers : Behaviour
{
    public GameObject PanelRooms = null!;
    public List<int> Numbers = new();
    public List<int> Stages = new();

    /// <summary>The sights that hold only while a box's dials show its code, and the box of each.</summary>
    public List<int> BoxNumbers = new();
    public List<GameObject> Boxes = new();

    private CombinationBox?[] boxes = [];

    protected override void Start()
    {
        boxes = new CombinationBox?[Boxes.Count];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = Boxes[i]?.GetComponent<CombinationBox>();
        for (int i = 0; i < Numbers.Count; i++)
            if (Numbers[i] < FlagManager.Count || Numbers[i] >= FlagManager.Count + FlagManager.SeenCount)
                Log.Error($"Remembers: sight {Numbers[i]} is not a number from {FlagManager.Count} to {FlagManager.Count + FlagManager.SeenCount - 1}");
        Update();
    }

    // A plain loop over a few rows every frame: nothing allocates.
    protected override void Update()
    {
        if (FlagManager.Instance is not { } store || PanelRooms is null) return;
        int stage = ViewStrip.StageAt(PanelRooms.Transform.LocalPosition.X);
        var seen = store.seen;
        for (int i = 0; i < Numbers.Count && i < Stages.Count; i++)
            if (Stages[i] == stage && (uint)(Numbers[i] - FlagManager.Count) < (uint)seen.Length)
                seen[Numbers[i] - FlagManager.Count] = true;
        for (int i = 0; i < BoxNumbers.Count && i < boxes.Length; i++)
            if ((uint)(BoxNumbers[i] - FlagManager.Count) < (uint)seen.Length && boxes[i] is { } box && !box.ShowsCode)
                seen[BoxNumbers[i] - FlagManager.Count] = false;
    }
}
