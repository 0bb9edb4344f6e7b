using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// Every press and release counts: real clicks from the X server (xdotool, no hold), a press and
/// release inside one frame and two clicks inside one frame (pushed on SDL's queue by the window
/// steps, so "inside one frame" is certain), and a finger's tap and drag, which do what the mouse
/// does. The room's right arrow turns to the next wall each tap, so the wall shows how many came.
/// </summary>
[Trait("Category", "Window")]
public partial class TapWindowTests
{
    private static readonly string[] Room = ["--scene", "room1", "--call", "MovesWindow.CloseStory", "--call", "MovesWindow.CloseHowtoplay", "--size", "540x960"];

    // The right arrow of the first wall, and a bare stretch of floor, in window points.
    private const string Right = "515x412";
    private const int RightX = 515, RightY = 412;

    [GeneratedRegex(@"^window: frame (\d+): look: cursor (hand|arrow), room1  stage (\d+) ", RegexOptions.Multiline)]
    private static partial Regex LookLine();

    private static Dictionary<long, (string Cursor, int Stage)> Looks(string stdout) =>
        LookLine().Matches(stdout).ToDictionary(m => long.Parse(m.Groups[1].Value), m => (m.Groups[2].Value, int.Parse(m.Groups[3].Value)));

    private static string Run(TempFolder home, string steps, params string[] more)
    {
        // On an X server of its own: on a shared one, other tests' windows coming and going under the
        // real pointer send this window real motion, and the cursor looked at is no longer the pushed one.
        var r = PrivateDisplay.Run(home.Path, [.. Room, .. more, "--window-steps", steps, "--frames", "3000"]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}\n{r.Stdout}");
        Assert.DoesNotContain("error:", r.Stderr);
        Assert.DoesNotContain("not pushed", r.Stdout);
        return r.Stdout;
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_tap_and_two_clicks_inside_one_frame_are_two()
    {
        using var home = new TempFolder();
        var at = Looks(Run(home, $"5:look,10:press={Right},10:release={Right},20:look,30:click={Right},30:click={Right},40:look,50:move=270x600,55:look,60:close"));

        Assert.Equal(1, at[5].Stage);
        Assert.Equal(2, at[20].Stage);
        Assert.Equal(4, at[40].Stage);
        Assert.Equal(("hand", "arrow"), (at[40].Cursor, at[55].Cursor)); // over the arrow, then over the floor
    }

    [Fact]
    public void A_recorded_pair_of_clicks_inside_one_frame_plays_back_as_two_taps()
    {
        using var home = new TempFolder();
        string replay = Path.Combine(home.Path, "clicks.replay");
        var recorded = Looks(Run(home, $"10:click={Right},10:click={Right},25:look,40:close", "--record", replay));
        var r = DesktopProcess.Run(home.Path, [.. Room, "--replay", replay, "--window-steps", "25:look"]);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.Equal(3, recorded[25].Stage);
        Assert.Equal(3, Looks(r.Stdout)[25].Stage);
        Assert.Contains("\n0 tap ", File.ReadAllText(replay));
    }

    [Fact]
    public void A_finger_tap_taps_as_the_mouse_does()
    {
        using var home = new TempFolder();
        var at = Looks(Run(home, $"5:look,10:finger-tap={Right},20:look,30:finger-down={Right},31:finger-move=300x412,32:finger-up=300x412,40:look,50:close"));

        Assert.Equal(1, at[5].Stage);
        Assert.Equal(2, at[20].Stage);
        Assert.Equal(2, at[40].Stage); // pressed on the arrow and lifted off it: no tap, as with the mouse
    }

    /// <summary>The desk's wall with the globe turnable (flag 110 set through the developer prompt), dragged by <paramref name="pointer"/> or not at all; a home of its own, so no run starts from another's save.</summary>
    private static SKBitmap Globe(string? pointer)
    {
        using var home = new TempFolder();
        string name = "shot.png";
        string steps = "5:key=F4,5:key=1,5:key=1,5:key=0,5:key=Return,8:key=F1";
        // Small last steps: the globe stops where it is let go, so the frames after do not matter.
        var (down, move, up) = pointer == "finger" ? ("finger-down", "finger-move", "finger-up") : ("press", "move", "release");
        if (pointer is not null)
            steps += $",10:{down}=475x345,11:{move}=465x347,12:{move}=455x350,13:{move}=447x352,14:{move}=442x353,15:{up}=442x353";
        string shot = Path.Combine(home.Path, name);
        var r = DesktopProcess.Run(home.Path, [.. Room, "--call", "Moves.STAGE019", "--dev", "--window-steps", steps, "--frames", "30", "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}\n{r.Stdout}");
        return SKBitmap.Decode(shot);
    }

    [Fact]
    public void A_finger_drag_turns_the_globe_as_the_mouse_does()
    {
        using var still = Globe(null);
        using var mouse = Globe("mouse");
        using var finger = Globe("finger");

        int turned = Differing(still, mouse), same = Differing(mouse, finger);
        Assert.True(turned > 500, $"the mouse's drag changed {turned} pixels of the globe");
        Assert.True(same == 0, $"the finger's drag differs from the mouse's in {same} pixels of the globe");
    }

    /// <summary>Pixels that differ around the globe (the house ads' banners, which come when they come, lie outside it).</summary>
    private static int Differing(SKBitmap a, SKBitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int n = 0;
        for (int y = 270; y < 420; y++)
            for (int x = 395; x < 540; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y)) n++;
        return n;
    }

    [Fact]
    public void Every_xdotool_click_without_a_hold_is_a_tap()
    {
        using var home = new TempFolder();
        // A server of its own: on a shared one, another test's window may lie over this one and take the clicks.
        using var x = new OwnXServer();
        var display = new Dictionary<string, string> { ["DISPLAY"] = x.Display };
        string steps = string.Join(",", Enumerable.Range(1, 2000).Select(i => $"{i * 5}:look"));
        using var game = DesktopProcess.Start(home.Path, display, [.. Room, "--window-steps", steps, "--frames", "10001"]);
        var lines = new BlockingCollection<string>();
        game.OutputDataReceived += (_, e) => { if (e.Data is { } line) lines.Add(line); };
        game.BeginOutputReadLine();
        try
        {
            string First(Func<string, bool> wanted)
            {
                var until = DateTime.UtcNow + TimeSpan.FromSeconds(60);
                while (lines.TryTake(out var line, until - DateTime.UtcNow))
                    if (wanted(line)) return line;
                throw new TimeoutException("the window said nothing more");
            }

            First(l => l.Contains(": look: "));
            string window = Xdotool(x.Display, "search", "--sync", "--pid", game.Id.ToString()).Split('\n')[0];
            Xdotool(x.Display, "mousemove", "--window", window, $"{RightX}", $"{RightY}", "click", "--repeat", "3", "--delay", "150", "1");
            // The clicks are on the server's queue once xdotool is done: the second look after that has seen them.
            while (lines.TryTake(out _)) { } // what was said while xdotool clicked
            First(l => l.Contains(": look: "));
            string after = First(l => l.Contains(": look: "));

            var seen = Looks(after);
            Assert.Equal(4, Assert.Single(seen).Value.Stage); // three taps from the first wall: the fourth
            Assert.Equal("hand", seen.Single().Value.Cursor);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static string Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        foreach (string a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)), $"xdotool {string.Join(' ', args)} did not finish");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output.Trim();
    }
}
