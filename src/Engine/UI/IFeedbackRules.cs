using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.UI;

/// <summary>What a game tells the engine so a tap can show where it landed and whether it did anything.</summary>
public interface IFeedbackRules
{
    /// <summary>Writes what a player can see of the game's own state (its flags, its views, the selection) into the snapshot.</summary>
    void Capture(World world, StateSnapshot into);

    /// <summary>The slot of the item selected now, or null when none is.</summary>
    GameObject? SelectedSlot(World world);

    /// <summary>Paths of the panels whose place is the view: one moved at once is a change of view.</summary>
    IReadOnlyList<string> ViewPanels { get; }

    /// <summary>The player asked for less motion: no dissolves and no ripples.</summary>
    bool MotionReduced(World world);

    /// <summary>How many sounds that only refuse a try the game has played so far: a tap whose only change is such sounds changed nothing.</summary>
    long RefusalSounds(World world) => 0;
}

/// <summary>No game rules: every tap counts as changing something, and no panel is a view.</summary>
public sealed class NoFeedbackRules : IFeedbackRules
{
    public void Capture(World world, StateSnapshot into) { }
    public GameObject? SelectedSlot(World world) => null;
    public IReadOnlyList<string> ViewPanels => [];
    public bool MotionReduced(World world) => false;
}

/// <summary>A row of values taken before and after a tap, compared as a whole; kept and reused, so a tap allocates nothing.</summary>
public sealed class StateSnapshot
{
    private readonly List<float> values = new(256);

    public int Count => values.Count;

    public void Clear() => values.Clear();

    public void Add(bool value) => values.Add(value ? 1 : 0);

    public void Add(float value) => values.Add(value);

    public bool SameAs(StateSnapshot other)
    {
        if (other.values.Count != values.Count) return false;
        for (int i = 0; i < values.Count; i++)
            if (!values[i].Equals(other.values[i])) return false;
        return true;
    }
}
