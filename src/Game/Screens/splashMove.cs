using RoomEscape.Game.State;

namespace RoomEscape.Game.Screens;

/// <summary>The splash: reads the consent answer, then after 2 s cuts to the title, or to the country question while it is unanswered.</summary>
public sealed class splashMove : Behaviour
{
    public const float ShowSeconds = 2;

    protected override void Start()
    {
        Progress.LoadConsent(World.Preferences);
        Invoke(nameof(Go1), ShowSeconds);
    }

    public void Go1()
    {
        bool answered = GdManager.Instance.flags[ConsentFlag.CountryAnswered];
        FadeManager.Instance.LoadLevel(answered ? "title" : "gdpr", 0);
    }
}
