
namespace RoomEscape.Game.Tests.Ads;

/// <summary>Counts taps, to tell whether the game under an ad can still be reached.</summary>
public sealed class Poke : Behaviour
{
    public int Taps;

    public void Tap() => Taps++;
}

/// <summary>
/// Small scenes for the ad behaviours: "boot" holds the stores (kept across loads), so consent can
/// be set before an ads scene loads; "ads" holds the behaviours asked for, the two covers and a
/// game button over the whole canvas; "next" is a second ads scene of the same kind.
/// </summary>
public static class AdScenes
{
    public const string Header = """{"class": "AdmobHeader"}""";
    public const string Footer = """{"class": "AdmobFooter"}""";
    public const string Reset = """{"class": "AdReset"}""";
    public const string Opening = """{"class": "AdmobOP", "fields": {"KURO": "KURO"}}""";
    public const string Resume = """{"class": "AdmobBG", "fields": {"Load1": "Load1"}}""";
    public const string Movie = """{"class": "AdMaioMovie"}""";

    private const string Boot = """
        {"objects": [
          {"name": "FlagManager", "behaviours": [{"class": "FlagManager"}]},
          {"name": "GdManager", "behaviours": [{"class": "GdManager"}]}
        ]}
        """;

    public static string Scene(params string[] behaviours) => $$$"""
        {"objects": [
          {"name": "Game", "size": [1080, 1920], "button": {"calls": ["Poke.Tap"]}, "behaviours": [{"class": "Poke"}]},
          {"name": "Ads", "behaviours": [{{{string.Join(", ", behaviours)}}}]},
          {"name": "KURO", "active": false, "size": [1080, 1920], "image": {"picture": "ads/black.svg"}},
          {"name": "Load1", "active": false, "size": [1080, 1920], "image": {"picture": "ads/cover.svg"}}
        ]}
        """;

    /// <summary>A host with a fake ads service, consent flag 1 as given, the "ads" scene loaded and no frame run yet.</summary>
    public static HeadlessHost Host(out FakeAds ads, string[] behaviours, bool consent = false, HouseAdOptions? options = null, string[]? next = null)
    {
        var host = TestScenes.Host(("boot", Boot), ("ads", Scene(behaviours)), ("next", Scene(next ?? behaviours)));
        host.LoadScene("boot");
        GdManager.Instance.flags[ConsentFlag.NonPersonalisedAds] = consent;
        ads = host.UseFakeAds(HouseAdsSetup.Layout, options);
        host.LoadScene("ads");
        return host;
    }

    public static AdSettings Units(HeadlessHost host) => GameSettings.Of(host.World).Ads;

    /// <summary>The requests made for one ad unit, oldest first, as "plain" or "npa=1".</summary>
    public static List<string> RequestsFor(this FakeAds ads, string unit) =>
        ads.Requests.Where(r => r.AdUnit == unit).Select(r => r.Request.ToString()).ToList();

    /// <summary>The app goes to the background and comes back, between two frames.</summary>
    public static HeadlessHost LeaveAndReturn(this HeadlessHost host)
    {
        host.World.SendApplicationPause(true);
        host.World.SendApplicationPause(false);
        return host;
    }

    public static List<string> Errors(this HeadlessHost host) =>
        host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    public static bool Flag150 => FlagManager.Instance.flags[Flag.VideoAdStarted];
}
