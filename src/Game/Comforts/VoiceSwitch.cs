using RoomEscape.Game.Presentation;
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Comforts;

/// <summary>
/// The menu's self-voicing switch: a tap turns the setting over and keeps it at once, apart from
/// any saved game; "on" or "off" shows at its end, or, where the system has no speech, that it is not available.
/// </summary>
public sealed class VoiceSwitch : Behaviour
{
    public GameObject? On, Off, Label, NotAvailable;

    protected override void Start() => Show();

    public void SelfVoicingToggle()
    {
        bool on = !SelfVoicing.IsOn(World.Preferences);
        SelfVoicing.Set(World.Preferences, on);
        World.Preferences.Save();
        Se(8);
        Announce(World, on);
        Show();
    }

    private void Show()
    {
        bool on = SelfVoicing.IsOn(World.Preferences);
        bool available = World.Parts.Find<ISpeech>() is { Unavailable: null };
        if (On) On!.SetActive(available && on);
        if (Off) Off!.SetActive(available && !on);
        if (Label) Label!.SetActive(available);
        if (NotAvailable) NotAvailable!.SetActive(!available);
    }

    /// <summary>Says that self-voicing came on, in the player's language; turned off, what was being said stops.</summary>
    public static void Announce(World world, bool on)
    {
        if (world.Parts.Find<ISpeech>() is not { Unavailable: null } speech) return;
        if (!on)
        {
            speech.Stop();
            return;
        }
        var language = Languages.Of(SystemLanguages.Of(world.App.SystemLanguage));
        speech.Say(OnWords[language?.Code ?? Languages.English], language?.Code ?? Languages.English);
    }

    private static readonly Dictionary<string, string> OnWords = new()
    {
        [Languages.English] = "Self-voicing on",
        ["ja"] = "読み上げ オン",
        ["ko"] = "음성 읽기 켜짐",
        ["zh-Hant"] = "語音朗讀 開啟",
    };
}
