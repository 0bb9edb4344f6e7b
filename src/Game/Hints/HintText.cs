using RoomEscape.Game.Presentation;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Hints;

/// <summary>
/// The hint window's own hint: its label tells the first step of the way out not done yet, in the
/// player's language. It follows the flags as they change, so the hint is current whenever the
/// window slides in.
/// </summary>
public sealed class HintText : Behaviour
{
    private Text? label;
    private TextLanguage language;
    private NextStep? shown;

    protected override void Start()
    {
        label = GameObject.GetComponent<Text>();
        language = SystemLanguages.Of(App.SystemLanguage);
    }

    protected override void Update()
    {
        if (label is null || FlagManager.Instance is not { } store) return;
        var step = NextSteps.For(store.flags);
        if (ReferenceEquals(step, shown)) return;
        shown = step;
        label.Value = step.In(language);
    }
}
