using System.Reflection;
using RoomBuilder.Room;
using RoomBuilder.Views;
using RoomModel;
using RoomModel.Drawing;

namespace RoomEscape.Content.Tests;

/// <summary>
/// Whatever a close view shows of an object's state, the views that show the object from further
/// away show too: the places declare, per view, which flags change each object (<see cref="Seen"/>),
/// and every view above a close one (by its back arrow) must be changed by the same flags, unless it
/// declares the object too small to see there.
/// </summary>
public class WhatViewsShowTests
{
    private static List<Seen> Declared() =>
        [.. typeof(Gallery).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType == typeof(Seen)).Select(f => (Seen)f.GetValue(null)!)];

    // Each stage's view above it: where its back arrow leads.
    private static readonly Dictionary<string, string> Above = Stages.All
        .SelectMany(v => v.Parts.OfType<BackArrow>().Select(b => (View: $"S{v.Number}", Parent: $"S{b.Stage}")))
        .ToDictionary(p => p.View, p => p.Parent);

    private static IEnumerable<string> Ancestors(string view)
    {
        for (var v = view; Above.TryGetValue(v, out var up) && up != v; v = up) yield return up;
    }

    [Fact]
    public void A_view_further_away_shows_every_change_a_closer_view_shows_of_an_object()
    {
        var declared = Declared();
        Assert.True(declared.Count >= 10, $"only {declared.Count} objects declared");
        var hidden = new List<string>();
        foreach (var seen in declared)
            foreach (var close in seen.Sights)
                foreach (var far in close.Views.SelectMany(Ancestors).Distinct())
                    foreach (var sight in seen.Sights.Where(s => s.Views.Contains(far) && s.Unseen is null))
                        if (close.ChangedBy.Except(sight.ChangedBy).ToList() is { Count: > 0 } lost)
                            hidden.Add($"{seen.Object}: flag {string.Join(", ", lost)} changes it on {string.Join("/", close.Views)} but not on {far}, which shows it");
        Assert.True(hidden.Count == 0, $"changes a view further away does not show:\n{string.Join("\n", hidden)}");
    }

    [Fact]
    public void Every_picture_a_view_shows_by_flags_is_declared_and_every_declared_change_of_a_fixed_view_is_drawn()
    {
        var declared = Declared();
        var undeclared = new List<string>();
        var undrawn = new List<string>();
        foreach (var view in Stages.All)
        {
            string name = $"S{view.Number}";
            var shown = view.Parts.OfType<Shown>().ToList();
            var flagsOfPictures = shown.SelectMany(s => s.All.Concat(s.Any ?? []).Concat(s.None ?? [])).ToHashSet();
            var sights = declared.SelectMany(d => d.Sights.Where(s => s.Views.Length == 1 && s.Views[0] == name).Select(s => (d.Object, Sight: s))).ToList();
            var declaredFlags = sights.SelectMany(s => s.Sight.ChangedBy).ToHashSet();
            foreach (var s in shown)
                foreach (var f in s.All.Concat(s.Any ?? []).Concat(s.None ?? []).Where(f => !declaredFlags.Contains(f)))
                    undeclared.Add($"{name}'s {s.Name} changes with flag {f}, which no object declares there");
            // A view picked among no others shows a change only by a picture laid over it (or a removable one).
            bool hasKesi = view.Parts.OfType<KesiPart>().Any();
            foreach (var (obj, sight) in sights)
                foreach (var f in sight.ChangedBy.Where(f => !flagsOfPictures.Contains(f) && !hasKesi))
                    undrawn.Add($"{obj} on {name}: declared changed by flag {f}, but nothing on the view shows by it");
        }
        Assert.True(undeclared.Count == 0, $"pictures shown by flags that no object declares:\n{string.Join("\n", undeclared)}");
        Assert.True(undrawn.Count == 0, $"declared changes nothing draws:\n{string.Join("\n", undrawn)}");
    }

    [Fact]
    public void Every_view_that_draws_an_object_says_what_it_shows_of_it()
    {
        var declared = Declared();
        var untied = declared.Where(d => d.Parts.Count == 0).Select(d => d.Object).ToList();
        Assert.True(untied.Count == 0, $"objects no drawing is tied to:\n{string.Join("\n", untied)}");
        var unsaid = new List<string>();
        var drawnSomewhere = new HashSet<Seen>();
        foreach (var (view, picture) in SceneViews.All())
        {
            if (Gallery.PlaceOf(picture) is null) continue;
            var drawn = Drawn(picture).Concat(SceneViews.Laid(view).SelectMany(l => Drawn(l.Picture))).ToHashSet();
            string name = ViewName(view.Name);
            foreach (var seen in declared)
            {
                var its = seen.Parts.Select(p => p.Name).Where(drawn.Contains).Distinct().ToList();
                if (its.Count == 0) continue;
                drawnSomewhere.Add(seen);
                if (!seen.Sights.Any(s => s.Views.Contains(name)))
                    unsaid.Add($"{name} draws {seen.Object} ({string.Join(", ", its)}), but it declares no sight on {name}");
            }
        }
        Assert.True(unsaid.Count == 0, $"views that draw an object and say nothing of what they show of it:\n{string.Join("\n", unsaid)}");
        var nowhere = declared.Where(d => !drawnSomewhere.Contains(d)).Select(d => d.Object).ToList();
        Assert.True(nowhere.Count == 0, $"objects whose parts no view draws:\n{string.Join("\n", nowhere)}");
    }

    // The names of the parts a picture draws, also under transforms that are no frame.
    private static IEnumerable<string> Drawn(string picture) =>
        Gallery.Room.FirstOrDefault(a => a.Name == picture)?.Drawn.Select(p => p.Name) ?? [];

    // "Stage182" is S182 in the declarations; a close-up keeps its name ("ITEM9_2").
    private static string ViewName(string node) =>
        node.StartsWith("Stage", StringComparison.Ordinal) ? $"S{int.Parse(node["Stage".Length..])}" : node;

    [Fact]
    public void Every_declared_view_is_a_view_of_the_room()
    {
        var views = Stages.All.Select(v => $"S{v.Number}").ToHashSet();
        var unknown = Declared().SelectMany(d => d.Sights.SelectMany(s => s.Views).Where(v => v.StartsWith('S') && !views.Contains(v)).Select(v => $"{d.Object}: {v}")).ToList();
        Assert.True(unknown.Count == 0, $"no such view:\n{string.Join("\n", unknown)}");
    }
}
