/*
 * Loads the real room scene and inspects its objects for faults in the art: buttons too small to
 * hit, placeholder pictures still in use, and part pictures drawn for another place than the one
 * they occupy. The tests play nothing; they walk the views below Room and gather the offenders in
 * a list, so that one failing run names them all. Counts of what was examined keep a test from
 * passing on an empty search.
 */
using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests;

/// <summary>The room a player sees: drawn, not stand-ins, with places to tap that a finger can hit.</summary>
public class RoomArtTests
{
    // No operation shows these: they keep their stand-in.
    private static readonly HashSet<string> UnusedCloseUps =
        ["ITEM2_3", "ITEM3_3", "ITEM4_3", "ITEM5_3", "ITEM6_3", "ITEM7_3", "ITEM8_4", "ITEM9_4",
         "ITEM10_6", "ITEM10_7", "ITEM10_8", "ITEM10_9", "ITEM10_10", "ITEM10_11", "ITEM10_12"];

    // A finger's width on a phone held upright: about 7 mm of a 1080-unit wide screen.
    private const float Finger = 86;

    /// <summary>
    /// A button fails when either side is too short. The size is multiplied by the object's own
    /// scale only, and half a unit is allowed for rounding. The message prints the size before
    /// scaling.
    /// </summary>
    [Fact]
    public void Every_button_of_the_room_views_is_big_enough_for_a_finger()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        var small = SceneObjects.Below(host.Get("Room"))
            .Where(o => o.GetComponent<Button>() is not null)
            .Where(o => o.Transform.Size.X * o.Transform.LocalScale.X < Finger - 0.5f || o.Transform.Size.Y * o.Transform.LocalScale.Y < Finger - 0.5f)
            .Select(o => $"{o.Path} ({o.Transform.Size.X:0} x {o.Transform.Size.Y:0})")
            .ToList();
        Assert.True(small.Count == 0, $"too small to tap:\n{string.Join("\n", small)}");
    }

    [Fact]
    public void Every_used_stage_and_close_up_and_everything_on_them_is_drawn()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        var views = host.Get("Room/PanelRooms").Children
            .Concat(host.Get("Room/PanelItems").Children.Where(c => !UnusedCloseUps.Contains(c.Name)))
            .ToList();
        // 112 views must be found, so a view that is missing, or a close-up that is added without
        // being listed as unused, fails here.
        Assert.Equal(86 + 26, views.Count);
        var standIns = views.SelectMany(SceneObjects.Below)
            .Select(o => (o.Path, Picture: o.GetComponent<Image>()?.Picture?.Path))
            .Where(p => p.Picture is { } pic && pic.StartsWith("placeholder/", StringComparison.Ordinal))
            .Select(p => $"{p.Path} ({p.Picture})")
            .ToList();
        Assert.True(standIns.Count == 0, $"{standIns.Count} stand-in pictures:\n{string.Join("\n", standIns)}");
        // The views' own pictures must come from the room folder; a view without an image fails
        // too.
        Assert.All(views, v => Assert.StartsWith("room/", v.GetComponent<Image>()!.Picture!.Path));
    }

    [Fact]
    public void Every_picture_of_a_part_of_a_view_is_drawn_on_exactly_that_part()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        var views = host.Get("Room/PanelRooms").Children.Concat(host.Get("Room/PanelItems").Children);
        var misplaced = new List<string>();
        int parts = 0;
        foreach (var view in views)
            foreach (var o in SceneObjects.Below(view))
            {
                // A Kesi picture and a picture of what the player has done are drawn in their view's own units.
                if (o.GetComponent<Image>()?.Picture?.Path is not { } pic || !System.Text.RegularExpressions.Regex.IsMatch(pic, @"^room/(kesi\d+|s\d{3}_\w+)\.svg$")) continue;
                parts++;
                // Starts from the top left corner of a part centred in a 1080 x 1080 view, then
                // adds the offsets of the part and its parents up to the view. A part of 200 x 100
                // at (-100, 50) gives x = 540 - 100 - 100 = 340 and y = 540 - 50 + 50 = 540, so
                // its viewBox should read "340 540 200 100".
                float x = 540 - o.Transform.Size.X / 2, y = 540 - o.Transform.Size.Y / 2;
                for (var g = o; g != view; g = g.Parent!)
                {
                    x += g.Transform.LocalPosition.X;
                    y += g.Transform.LocalPosition.Y;
                }
                string svg = File.ReadAllText(Path.Combine(GameSetup.ContentDirectory, "pictures", pic));
                var box = System.Text.RegularExpressions.Regex.Match(svg, "viewBox=\"([^\"]+)\"").Groups[1].Value.Split(' ').Select(float.Parse).ToArray();
                float[] place = [x, y, o.Transform.Size.X, o.Transform.Size.Y];
                // Left, top, width and height are compared in pairs, and a difference of up to one
                // unit is accepted.
                if (box.Zip(place).Any(p => MathF.Abs(p.First - p.Second) > 1))
                    misplaced.Add($"{o.Path}: {pic} is drawn at {string.Join(" ", box)}, its place is {string.Join(" ", place.Select(v => v.ToString("0.#")))}");
            }
        // Without this, a change in picture names that no longer matches the pattern would let the
        // test pass unchecked.
        Assert.True(parts > 20, $"only {parts} pictures of parts of views");
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }
}
