using System.Reflection;
using RoomModel;
using RoomModel.Drawing;

namespace RoomEscape.Content.Tests;

/// <summary>
/// No area of the room is typed: every area a place declares is the bounds of a part some picture
/// draws (or of several, as a picture laid over them is), unless it says beside it why it cannot be.
/// </summary>
public class AreasFromPartsTests
{
    [Fact]
    public void Every_area_a_place_declares_is_the_bounds_of_parts_a_picture_draws_or_says_why_not()
    {
        // The parts each view draws: its picture's and those of the pictures laid on it (Kesi pictures, a drawer shown open).
        List<Area> PartsOf(string picture) => [.. Gallery.Room.FirstOrDefault(a => a.Name == picture)?.Parts.Select(p => p.Area) ?? []];
        var views = SceneViews.All().Select(v => PartsOf(v.Picture).Concat(SceneViews.Laid(v.View).SelectMany(l => PartsOf(l.Picture))).Distinct().ToList())
            .Where(p => p.Count > 0).ToList();
        var typed = new List<string>();
        var needless = new List<string>();
        int declared = 0;
        foreach (var (name, area, field) in Declared())
        {
            declared++;
            bool fromParts = views.Any(parts => Bounds(parts, area));
            var why = field.GetCustomAttribute<NotAPartAttribute>()?.Why;
            if (fromParts && why is not null) needless.Add(name);
            else if (!fromParts && why is null) typed.Add($"{name} {area}");
            Assert.True(why is null || why.Length > 20, $"{name}: say why it is no part");
        }
        int named = typeof(Gallery).Assembly.GetTypes().Sum(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Count(f => f.FieldType == typeof(DrawnPart)));
        Assert.True(declared + named > 120, $"only {declared} areas and {named} parts declared");
        Assert.True(typed.Count == 0, $"areas typed, not a drawn part's bounds (draw the thing as a DrawnPart, or say why not with [NotAPart]):\n{string.Join("\n", typed)}");
        Assert.True(needless.Count == 0, $"declared typed, but a part's bounds:\n{string.Join("\n", needless)}");
    }

    /// <summary>Whether the parts a view draws inside the area are together exactly as large as it.</summary>
    private static bool Bounds(List<Area> parts, Area area)
    {
        const double e = 1e-9;
        var inside = parts.Where(p => p.X0 >= area.X0 - e && p.X1 <= area.X1 + e && p.Y0 >= area.Y0 - e && p.Y1 <= area.Y1 + e).ToList();
        return inside.Count > 0 && RoomModelTests.Same(inside.Aggregate((a, b) => a.Union(b)), area);
    }

    /// <summary>Every area the places declare: their static fields of areas and arrays of them (a part's own area is its bounds already).</summary>
    private static IEnumerable<(string Name, Area Area, FieldInfo Field)> Declared()
    {
        foreach (var type in typeof(Gallery).Assembly.GetTypes())
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType == typeof(Area)) yield return ($"{type.Name}.{f.Name}", (Area)f.GetValue(null)!, f);
                else if (f.FieldType == typeof(Area[]))
                    foreach (var (a, i) in ((Area[])f.GetValue(null)!).Select((a, i) => (a, i))) yield return ($"{type.Name}.{f.Name}[{i}]", a, f);
            }
    }
}
