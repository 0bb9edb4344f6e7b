using System.Globalization;

namespace RoomEscape.Game.Tests.Playthrough;

/// <summary>What a row's tap is.</summary>
public enum TapKind { Hotspot, Hud, Window, Title, Dials, Wait, Ending }

/// <summary>
/// One row of a walkthrough table, written as "row | view | slot | tap | flags | sounds | then":
/// the view before the tap ("S21", "ITEM5_1" for a close-up, "title" for the title screen), the
/// slot tapped first to select its item (blank for none), the hotspot's path inside the view
/// ("Kesi3/RedCap"; "@Name" for a button of the top bar; "window StoryWindow/Close" for a button of
/// a window; "title NewGame" for a button of the title screen; "dials 9 0 4 10"; "wait 7.0";
/// "ending Doorway" for an ending hotspot), the flags set (+n) and cleared (-n), the sound numbers
/// in order ("3x23" for 23 times sound 3) and the view after ("S38", "ITEM10_1 S23": the close-up
/// over stage 23, or the scene an ending leads to: "ending1").
/// </summary>
public sealed record PlayRow(int Row, string View, int Slot, TapKind Kind, string Tap, int[] DialCode, double WaitSeconds,
    (int Flag, bool Value)[] Flags, int[] Sounds, string? ThenCloseUp, int ThenStage, string? ThenScene = null)
{
    public static PlayRow Parse(string line)
    {
        var c = line.Split('|').Select(s => s.Trim()).ToArray();
        if (c.Length != 7) throw new FormatException($"\"{line}\" does not have 7 cells");
        int row = int.Parse(c[0], CultureInfo.InvariantCulture);
        int slot = c[2].Length == 0 ? 0 : int.Parse(c[2], CultureInfo.InvariantCulture);

        var (kind, tap, code, wait) = c[3] switch
        {
            var t when t.StartsWith("dials ", StringComparison.Ordinal) => (TapKind.Dials, "", t[6..].Split(' ').Select(int.Parse).ToArray(), 0.0),
            var t when t.StartsWith("wait ", StringComparison.Ordinal) => (TapKind.Wait, "", Array.Empty<int>(), double.Parse(t[5..], CultureInfo.InvariantCulture)),
            var t when t.StartsWith("ending ", StringComparison.Ordinal) => (TapKind.Ending, t[7..], Array.Empty<int>(), 0.0),
            var t when t.StartsWith("window ", StringComparison.Ordinal) => (TapKind.Window, t[7..], Array.Empty<int>(), 0.0),
            var t when t.StartsWith("title ", StringComparison.Ordinal) => (TapKind.Title, t[6..], Array.Empty<int>(), 0.0),
            var t when t.StartsWith('@') => (TapKind.Hud, t[1..], Array.Empty<int>(), 0.0),
            var t => (TapKind.Hotspot, t, Array.Empty<int>(), 0.0),
        };

        var flags = c[4].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(f => (int.Parse(f[1..], CultureInfo.InvariantCulture), f[0] == '+')).ToArray();
        var sounds = c[5].Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(s =>
        {
            var p = s.Split('x');
            return Enumerable.Repeat(int.Parse(p[0], CultureInfo.InvariantCulture), p.Length == 2 ? int.Parse(p[1], CultureInfo.InvariantCulture) : 1);
        }).ToArray();

        var then = c[6].Split(' ');
        if (!then[^1].StartsWith('S')) return new PlayRow(row, c[1], slot, kind, tap, code, wait, flags, sounds, null, 0, then[^1]);
        string? closeUp = then.Length == 2 ? then[0] : null;
        int stage = int.Parse(then[^1][1..], CultureInfo.InvariantCulture);
        return new PlayRow(row, c[1], slot, kind, tap, code, wait, flags, sounds, closeUp, stage);
    }

    public override string ToString() => $"row {Row}";
}
