using RoomEscape.Game.State;

namespace RoomEscape.Game.Screens;

/// <summary>
/// The country question and, for the European Economic Area and the United Kingdom, the consent
/// dialog. The answer is saved only once it is complete: a country outside the list at once,
/// a consent country only on yes. Quitting from the dialog saves nothing, so the next start asks again.
/// </summary>
public sealed class gdprSystem : Behaviour
{
    public const float FadeSeconds = 3;

    /// <summary>The countries whose players must give consent, as the drop-down labels them (leading space included).</summary>
    public static readonly IReadOnlyList<string> ConsentCountries =
    [
        " Austria", " Belgium", " Bulgaria", " Croatia",
        " Cyprus", " Czech Republic", " Denmark", " Estonia",
        " Finland", " France", " Germany", " Greece",
        " Hungary", " Iceland", " Ireland", " Italy",
        " Latvia", " Liechtenstein", " Lithuania", " Luxembourg",
        " Malta", " Netherlands", " Norway", " Poland",
        " Portugal", " Romania", " Slovakia", " Slovenia",
        " Spain", " Sweden", " United Kingdom of Great Britain",
    ];

    public Text KUNI = null!;
    public GameObject TANK = null!;
    public GameObject APPEND = null!;
    public GameObject GDAD = null!;

    /// <summary>Exact comparison: a label that differs by case or a missing space is outside the list.</summary>
    public static bool NeedsConsent(string label)
    {
        foreach (var c in ConsentCountries)
            if (string.Equals(c, label, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Selectbutton()
    {
        if (NeedsConsent(KUNI.Value))
        {
            GdManager.Instance.flags[ConsentFlag.CountryAnswered] = true;
            GDAD.SetActive(true);
            return;
        }
        TANK.SetActive(true);
        GdManager.Instance.flags[ConsentFlag.CountryAnswered] = true;
        Save();
        FadeManager.Instance.LoadLevel("title", FadeSeconds);
    }

    public void YesButton()
    {
        GdManager.Instance.flags[ConsentFlag.NonPersonalisedAds] = true;
        TANK.SetActive(true);
        Save();
        FadeManager.Instance.LoadLevel("title", FadeSeconds);
    }

    public void NoButton() => APPEND.SetActive(true);

    public void AppYes() => App.Quit();

    public void AppNo() => APPEND.SetActive(false);

    public void PrivacyPolicyPUSH() => ScreenHelpers.OpenPrivacyPolicy(this);

    public void Save()
    {
        Progress.SaveConsent(World.Preferences);
        Progress.WriteOut(World.Preferences);
    }
}
