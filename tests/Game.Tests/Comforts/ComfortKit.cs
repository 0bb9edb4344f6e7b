using System.Globalization;
using System.Text;
using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests.Comforts;

/// <summary>Hosts on the game's content with the game's key rules, and a print of everything a player could see or the game keeps.</summary>
public static class ComfortKit
{
    /// <summary>A headless host on the shipped content whose keys follow the game's rules.</summary>
    public static HeadlessHost Host()
    {
        var host = GameSetup.CreateHeadless();
        host.Comforts.Rules = new ComfortRules();
        return host;
    }

    /// <summary>The room on S1 with its opening windows seen, as a continued game shows it.</summary>
    public static HeadlessHost Room() => Host().LoadRoomWithWindowsSeen();

    public static HeadlessHost Screen(string scene) => Host().LoadScene(scene).Step();

    /// <summary>The paths of everything a tap would reach now, found object by object through the host's own tap check.</summary>
    public static SortedSet<string> TappableByHand(HeadlessHost host) =>
        new(SceneObjects.All(host.World)
            .Where(o => o.GetComponent<Button>() is { Interactable: true, Calls.Count: > 0 } && host.World.Find(o.Path) == (object)o && host.CanTap(o.Path, out _))
            .Select(o => o.Path), StringComparer.Ordinal);

    /// <summary>Presses Tab until the object is focused, at most once round the ring; false when it never is.</summary>
    public static bool FocusByTab(HeadlessHost host, string path, out int presses)
    {
        var target = host.Get(path);
        int limit = host.Comforts.Marked.Count + new Tappables().Find(host.World).Count + 2;
        for (presses = 0; presses < limit; presses++)
        {
            if (host.Comforts.Focused == (object)target) return true;
            host.Press(Key.Tab);
        }
        return host.Comforts.Focused == (object)target;
    }

    /// <summary>
    /// The state of the game as text: the scene, each object's activity, place, size, picture and
    /// text, the flag and consent stores, the preferences, the sounds asked for, links opened and quits.
    /// </summary>
    public static string Print(HeadlessHost host)
    {
        var sb = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        sb.Append("scene ").AppendLine(host.World.SceneName);
        foreach (var o in SceneObjects.All(host.World))
        {
            var t = o.Transform;
            sb.Append(c, $"{o.Path} {o.ActiveSelf} {t.LocalPosition} {t.LocalScale} {t.Size} {t.ZAngleDegrees:0.###}");
            if (o.GetComponent<Image>() is { } im) sb.Append(c, $" img {im.Picture?.Path} {im.Tint} {im.Enabled}");
            if (o.GetComponent<Text>() is { } tx) sb.Append(c, $" txt {tx.Value} {tx.FontSize} {tx.Color} {tx.Enabled}");
            if (o.GetComponent<Slider>() is { } sl) sb.Append(c, $" slider {sl.Value}");
            sb.AppendLine();
        }
        if (host.World.FindObjectOfType<FlagManager>() is { } flags) sb.Append("flags ").AppendJoin("", flags.flags.Select(f => f ? '1' : '0')).AppendLine();
        if (host.World.FindObjectOfType<GdManager>() is { } gd) sb.Append("consent ").AppendJoin("", gd.flags.Select(f => f ? '1' : '0')).AppendLine();
        foreach (var (k, v) in host.Preferences.Values.OrderBy(p => p.Key, StringComparer.Ordinal)) sb.Append(c, $"pref {k}={v}").AppendLine();
        sb.Append(c, $"saves {host.Preferences.SaveCount}").AppendLine();
        foreach (var e in host.Audio.Events) sb.Append(c, $"audio {e.Kind} {e.Source} {e.Clip} {e.Volume:0.###} {e.Frame}").AppendLine();
        sb.AppendJoin(" ", host.App.OpenedUrls).AppendLine();
        sb.Append(c, $"quits {host.App.QuitRequests} full screen {host.App.FullScreen}").AppendLine();
        sb.Append(c, $"gui {host.World.Gui.Draws.Count}").AppendLine();
        return sb.ToString();
    }

    /// <summary>The first line where two prints differ, for a readable failure.</summary>
    public static string FirstDifference(string a, string b)
    {
        var la = a.Split('\n');
        var lb = b.Split('\n');
        for (int i = 0; i < Math.Max(la.Length, lb.Length); i++)
        {
            string x = i < la.Length ? la[i] : "(none)", y = i < lb.Length ? lb[i] : "(none)";
            if (x != y) return $"line {i + 1}:\n  {x}\n  {y}";
        }
        return "none";
    }
}
