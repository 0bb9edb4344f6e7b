/*
 * Derives a milestone diagram from an explored room and draws it as SVG text or a PNG. Build takes
 * one milestone as prior to another when no state has the second without the first, and drops
 * arrows that longer chains already imply. A milestone's column comes from its longest chain of
 * predecessors. Both drawings get their pixels from Corner and Size, so a layout change there
 * moves both.
 */
using System.Reflection;
using System.Security;
using System.Text;
using RoomEscape.Game.State;
using RoomEscape.Game;
using SkiaSharp;

namespace RoomEscape.RoomChecker.Checking;

/// <summary>
/// The room's structure for a designer: one box per milestone (an item taken or changed, a place
/// used, a sequence played, a box opened: the flags that only ever go from 0 to 1), labelled with
/// the tap that first reaches it, and an arrow from each milestone that every state reaching it
/// has already passed (the direct ones only).
/// </summary>
public sealed class ProgressGraph
{
    /// <summary>
    /// In pixels: a column takes 230 + 60 = 290 across and a row 46 + 14 = 60 down.
    /// </summary>
    private const int BoxW = 230, BoxH = 46, GapX = 60, GapY = 14, Margin = 20;

    /// <summary>
    /// Column and Row are grid places counted from 0; ReachedBy is empty for a flag already set in
    /// the new game.
    /// </summary>
    public sealed record Milestone(int Flag, string Name, string ReachedBy, int Column, int Row);

    public IReadOnlyList<Milestone> Milestones { get; }
    /// <summary>
    /// Both ends are flag numbers, not positions in the milestone list.
    /// </summary>
    public IReadOnlyList<(int From, int To)> Arrows { get; }

    private ProgressGraph(List<Milestone> milestones, List<(int, int)> arrows)
    {
        Milestones = milestones;
        Arrows = arrows;
    }

    public static ProgressGraph Build(CheckResult result)
    {
        var names = typeof(Flag).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int)).ToDictionary(f => (int)f.GetRawConstantValue()!, f => f.Name);
        // Flag 107 (the charge) comes and goes, so it is no milestone.
        int[] candidates = [.. Enumerable.Range(78, 19), 104, 105, 106, .. Enumerable.Range(108, 18)];
        // Of 78 to 96, 104 to 106 and 108 to 125, a flag set in no explored state gets no box.
        var flags = candidates.Where(f => result.Nodes.Any(n => n.Flag(f))).ToList();
        var before = new Dictionary<int, HashSet<int>>();
        foreach (int m in flags)
        {
            // Null until the first state with m supplies its flags; each further state can only
            // remove some. If one state with 90 has 80 and 85 and another only 80, just 80 is
            // left.
            HashSet<int>? common = null;
            foreach (var n in result.Nodes.Where(n => n.Flag(m)))
            {
                var set = flags.Where(f => f != m && n.Flag(f)).ToHashSet();
                if (common is null) common = set;
                else common.IntersectWith(set);
            }
            before[m] = common ?? [];
        }
        var arrows = new List<(int, int)>();
        // With 80 before 85 and both before 90, the arrow from 80 to 90 is left out, since the
        // chain through 85 already says it.
        foreach (int m in flags)
            foreach (int p in before[m])
                if (!before[m].Any(q => q != p && before[q].Contains(p))) arrows.Add((p, m));
        var depth = new Dictionary<int, int>();
        // That chain gives depths 0, 1 and 2, so arrows run left to right. The recursion relies on
        // no two milestones being set in exactly the same states, as each would then be before the
        // other.
        int Depth(int f) => depth.TryGetValue(f, out int d) ? d : depth[f] = before[f].Count == 0 ? 0 : before[f].Max(Depth) + 1;
        var rows = new Dictionary<int, int>();
        var milestones = new List<Milestone>();
        foreach (int f in flags.OrderBy(Depth).ThenBy(f => f))
        {
            int col = Depth(f);
            int row = rows.GetValueOrDefault(col);
            rows[col] = row + 1;
            milestones.Add(new Milestone(f, $"{f} {names.GetValueOrDefault(f, "")}", FirstReach(result, f), col, row));
        }
        return new ProgressGraph(milestones, arrows);
    }

    /// <summary>
    /// The label is the last tap on the way to the shallowest state with the flag.
    /// </summary>
    private static string FirstReach(CheckResult result, int flag)
    {
        var n = result.Nodes.Where(n => n.Flag(flag)).MinBy(n => n.Depth);
        return n?.Via is { } a ? a.Calls : "";
    }

    private (float X, float Y) Corner(Milestone m) => (Margin + m.Column * (BoxW + GapX), Margin + m.Row * (BoxH + GapY));

    /// <summary>
    /// Places count from 0, hence the + 1: two columns make 40 + 2 * 290 = 620 wide. With no
    /// milestones only the margins are left, 40 by 40.
    /// </summary>
    private (int W, int H) Size() => (
        Margin * 2 + (Milestones.Count == 0 ? 0 : Milestones.Max(m => m.Column) + 1) * (BoxW + GapX),
        Margin * 2 + (Milestones.Count == 0 ? 0 : Milestones.Max(m => m.Row) + 1) * (BoxH + GapY));

    public string ToSvg()
    {
        var (w, h) = Size();
        var s = new StringBuilder();
        s.AppendLine($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\" font-family=\"sans-serif\">");
        s.AppendLine("<defs><marker id=\"a\" viewBox=\"0 0 10 10\" refX=\"10\" refY=\"5\" markerWidth=\"6\" markerHeight=\"6\" orient=\"auto\"><path d=\"M0 0 L10 5 L0 10 z\" fill=\"#8a6a3a\"/></marker></defs>");
        s.AppendLine($"<rect width=\"{w}\" height=\"{h}\" fill=\"#fbf6ec\"/>");
        var at = Milestones.ToDictionary(m => m.Flag);
        // Lines come before boxes, because SVG paints in document order and the boxes must cover
        // lines passing behind them.
        foreach (var (from, to) in Arrows)
        {
            var (x1, y1) = Corner(at[from]);
            var (x2, y2) = Corner(at[to]);
            s.AppendLine($"<line x1=\"{x1 + BoxW}\" y1=\"{y1 + BoxH / 2}\" x2=\"{x2}\" y2=\"{y2 + BoxH / 2}\" stroke=\"#8a6a3a\" stroke-opacity=\"0.6\" marker-end=\"url(#a)\"/>");
        }
        foreach (var m in Milestones)
        {
            var (x, y) = Corner(m);
            s.AppendLine($"<rect x=\"{x}\" y=\"{y}\" width=\"{BoxW}\" height=\"{BoxH}\" rx=\"8\" fill=\"#f3e2b8\" stroke=\"#8a6a3a\"/>");
            // Escaped because an ampersand or angle bracket in the text would break the XML.
            s.AppendLine($"<text x=\"{x + 8}\" y=\"{y + 19}\" font-size=\"13\" fill=\"#3b271b\">{SecurityElement.Escape(m.Name)}</text>");
            s.AppendLine($"<text x=\"{x + 8}\" y=\"{y + 37}\" font-size=\"10\" fill=\"#6b4a1f\">{SecurityElement.Escape(m.ReachedBy)}</text>");
        }
        s.AppendLine("</svg>");
        return s.ToString();
    }

    /// <summary>The same picture as a PNG, drawn directly so that no font lookup is needed for the SVG's text.</summary>
    public void WritePng(string path)
    {
        var (w, h) = Size();
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(w, 1), Math.Max(h, 1)));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xfb, 0xf6, 0xec));
        string font = Path.Combine(GameSetup.ContentDirectory, "fonts", "NotoSans-Regular.ttf");
        using var face = File.Exists(font) ? SKTypeface.FromFile(font) : SKTypeface.Default;
        // Alpha 0x99 is 153 of 255, the 0.6 opacity of the SVG's lines.
        using var line = new SKPaint { Color = new SKColor(0x8a, 0x6a, 0x3a, 0x99), IsAntialias = true, StrokeWidth = 1.2f, IsStroke = true };
        using var fill = new SKPaint { Color = new SKColor(0xf3, 0xe2, 0xb8), IsAntialias = true };
        using var edge = new SKPaint { Color = new SKColor(0x8a, 0x6a, 0x3a), IsAntialias = true, IsStroke = true };
        using var title = new SKFont(face, 13);
        using var small = new SKFont(face, 10);
        using var ink = new SKPaint { Color = new SKColor(0x3b, 0x27, 0x1b), IsAntialias = true };
        var at = Milestones.ToDictionary(m => m.Flag);
        foreach (var (from, to) in Arrows)
        {
            var (x1, y1) = Corner(at[from]);
            var (x2, y2) = Corner(at[to]);
            c.DrawLine(x1 + BoxW, y1 + BoxH / 2f, x2, y2 + BoxH / 2f, line);
            // A small ring takes the place of the SVG's arrow head; the box drawn later covers its
            // right half.
            c.DrawCircle(x2, y2 + BoxH / 2f, 3, edge);
        }
        foreach (var m in Milestones)
        {
            var (x, y) = Corner(m);
            var r = new SKRoundRect(new SKRect(x, y, x + BoxW, y + BoxH), 8);
            c.DrawRoundRect(r, fill);
            c.DrawRoundRect(r, edge);
            c.DrawText(m.Name, x + 8, y + 19, SKTextAlign.Left, title, ink);
            c.DrawText(m.ReachedBy, x + 8, y + 37, SKTextAlign.Left, small, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces a file already there; the folder must exist.
        File.WriteAllBytes(path, data.ToArray());
    }
}
