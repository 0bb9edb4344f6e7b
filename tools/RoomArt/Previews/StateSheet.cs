using RoomEscape.Engine.Hosting;
using RoomEscape.Game;
using RoomEscape.Game.State;
using SkiaSharp;

namespace RoomArt.Previews;

/// <summary>
/// Views of the room in given states, one row a state: the game itself, run headless on the content
/// folder with the state's flags set, says which pictures each view shows (its removable pictures
/// and what it shows by flags), and the views are drawn so. A row whose views look as the one before
/// is left out, so the sheet shows each change once, before and after.
/// </summary>
public static class StateSheet
{
    /// <summary>A state: a label and the flags set in it.</summary>
    public sealed record State(string Label, int[] Flags);

    /// <summary>"label: 10 95 147" a line (256 and up: what the player has seen); blank lines and lines starting with # are skipped.</summary>
    public static List<State> Read(string file) =>
        [.. File.ReadAllLines(file).Where(l => l.Trim() is { Length: > 0 } t && !t.StartsWith('#')).Select(l =>
        {
            int colon = l.IndexOf(':');
            string label = colon < 0 ? "" : l[..colon].Trim();
            var flags = l[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
            return new State(label, flags);
        })];

    public static int Write(string content, string fontFile, string output, IReadOnlyList<State> states, IReadOnlyList<string> views, int thumb = 240)
    {
        var rows = new List<(State State, SKBitmap[] Views)>();
        string? last = null;
        foreach (var state in states)
        {
            var active = ActiveIn(content, state.Flags);
            var preview = new ViewPreview(content, active: active);
            var nodes = preview.Views().Where(v => views.Contains(v.Label)).OrderBy(v => views.ToList().IndexOf(v.Label)).ToList();
            string signature = string.Join(";", active.Where(a => nodes.Any(n => a.Key.Contains($"/{n.Node.Name}/", StringComparison.Ordinal))).OrderBy(a => a.Key, StringComparer.Ordinal).Select(a => $"{a.Key}={a.Value}"));
            if (signature == last) continue;
            last = signature;
            rows.Add((state, [.. nodes.Select(n => preview.Render(n.Node, thumb, hotspots: false))]));
        }
        const int label = 30, gap = 8, side = 300;
        using var sheet = new SKBitmap(side + views.Count * (thumb + gap) + gap, rows.Count * (thumb + gap) + label + gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x1b, 0x12, 0x0c));
        using var typeface = SKTypeface.FromFile(fontFile);
        using var font = new SKFont(typeface, 18);
        using var ink = new SKPaint { Color = new SKColor(0xf3, 0xe2, 0xb8), IsAntialias = true };
        for (int c = 0; c < views.Count; c++) canvas.DrawText(views[c], side + gap + c * (thumb + gap) + 4, 22, SKTextAlign.Left, font, ink);
        for (int r = 0; r < rows.Count; r++)
        {
            float y = label + r * (thumb + gap);
            canvas.DrawText(rows[r].State.Label, gap, y + thumb / 2f, SKTextAlign.Left, font, ink);
            for (int c = 0; c < rows[r].Views.Length; c++)
            {
                using var image = SKImage.FromBitmap(rows[r].Views[c]);
                canvas.DrawImage(image, side + gap + c * (thumb + gap), y, new SKSamplingOptions(SKFilterMode.Linear));
                rows[r].Views[c].Dispose();
            }
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(output, data.ToArray());
        return rows.Count;
    }

    /// <summary>Which objects of the room's views are shown with these flags set, as the game's own behaviours decide it.</summary>
    private static Dictionary<string, bool> ActiveIn(string content, int[] flags)
    {
        var pictures = GameSetup.CreatePictures(content);
        using var host = new HeadlessHost(GameSetup.CreateScenes(content, pictures));
        GameSetup.Attach(host.World, GameSetup.ShippedSettings(host.Log), pictures);
        host.LoadScene("room1");
        // The row says what the player has seen; the game's own memory would forget a box's opening, its dials being at rest.
        foreach (var r in host.World.FindObjectsOfType<RoomEscape.Game.Presentation.Remembers>()) r.Enabled = false;
        // From 256 up, what the player has seen happen that no flag records (the clock's face left open).
        foreach (int f in flags)
            if (f < FlagManager.Count) FlagManager.Instance.flags[f] = true;
            else FlagManager.Instance.seen[f - FlagManager.Count] = true;
        host.Step(2);
        var active = new Dictionary<string, bool>(StringComparer.Ordinal);
        void Walk(RoomEscape.Engine.Core.GameObject o)
        {
            active[o.Path] = o.ActiveSelf;
            foreach (var c in o.Children) Walk(c);
        }
        Walk(host.Get("Room/PanelRooms"));
        return active;
    }
}
