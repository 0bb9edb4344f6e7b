using RoomEscape.Game.Presentation;
using RoomEscape.Game.Room;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Hints;

/// <summary>
/// The hint window's own hint. Each time the window opens it asks for the step nearest to where the
/// player is (a search off this thread, <see cref="HintService"/>) and keeps showing the hint it
/// has until the answer comes. A step's hint starts at its first level (where to look); each tap
/// of the window's next-level button shows the next (what to do, then the answer).
/// </summary>
public sealed class HintText : Behaviour
{
    private Text? label;
    private TextLanguage language;
    private NextStep? step;
    private int level = 1;
    private int asked, answered;
    private bool wanted;

    /// <summary>The next-level button (optional): hidden once the answer shows.</summary>
    public GameObject? more;

    /// <summary>The searches this window asks; the game's own unless a test gives another.</summary>
    public HintService Service { get; set; } = HintService.Shared;

    public NextStep? Step => step;
    public int Level => level;

    /// <summary>True while an answer is awaited.</summary>
    public bool Searching => wanted || answered < asked;

    protected override void Start()
    {
        label = GameObject.GetComponent<Text>();
        language = SystemLanguages.Of(App.SystemLanguage);
        if (FlagManager.Instance is { } store) Show(NextSteps.For(store.flags));
    }

    /// <summary>
    /// Asks for the hint of where the player is now; the window opening calls it. While a timed
    /// sequence plays (its steps are pending) the room is on its way to a state, so the question
    /// waits for that state.
    /// </summary>
    public void Ask() => wanted = true;

    protected override void Update()
    {
        if (wanted && World.Scheduler.PendingCallCount == 0) Send();
    }

    private void Send()
    {
        wanted = false;
        if (FlagManager.Instance is not { } store || World.FindObjectOfType<Moves>() is not { } moves) return;
        var question = new HintQuestion((bool[])store.flags.Clone(), moves.PanelRooms.Transform.LocalPosition, moves.PanelItems.Transform.LocalPosition);
        int number = ++asked;
        var world = World;
        Service.Ask(this, question, answer => world.Post(this, nameof(Ask), () => Answered(number, answer)));
    }

    /// <summary>Shows the next level of the step shown.</summary>
    public void More()
    {
        if (level >= NextStep.Levels) return;
        level++;
        ShowLevel();
    }

    private void Answered(int number, HintAnswer? answer)
    {
        answered = Math.Max(answered, number);
        if (answer?.Step is { } found) Show(found);
        else if (answer is null && Service.Failure is { } why) World.Log.Error($"The hint search failed: {why}");
    }

    private void Show(NextStep next)
    {
        if (!ReferenceEquals(next, step)) level = 1;
        step = next;
        ShowLevel();
    }

    private void ShowLevel()
    {
        if (label is null || step is null) return;
        label.Value = step.Level(level).In(language);
        if (more) more!.SetActive(level < NextStep.Levels);
    }
}
