/*
 * Loads small JSON scenes and checks that what the text says is what the live objects hold. The
 * tests with inline JSON pass it to TestContent, which gives back a host, and then look up objects
 * by path and behaviours by type. One larger scene, Kinds, is used both to check the conversion of
 * each field kind and, read from a folder, to check that two loads keep separate collections.
 * References are compared by identity with what the host or the picture store returns, so an equal
 * copy would not pass.
 */
using System.Numerics;

namespace RoomEscape.Engine.Tests;

/// <summary>What a scene file says lands in the objects and behaviours it makes.</summary>
public sealed class SceneFieldTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so no test
    /// sees pictures or files left by another.
    /// </summary>
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    // The holder comes first, so its references to later objects' behaviours are forward ones.
    private const string Kinds = """
        {"objects": [
          {"name": "Holder", "behaviours": [{"class": "FieldKinds", "fields": {
            "Flag": true, "Whole": -42, "Real": 2.5, "Precise": 0.1, "Words": "héllo \"quoted\"",
            "Mood": "grumpy", "Align": "Right", "Tint": "#ff880080", "Spot": [3, -4], "Place": [1, 2, 3],
            "Art": "ui/arrow.svg", "Target": "Pic/Label", "Nothing": null, "Look": "Pic", "AnyPart": "Pic/Label", "Buddy": "Friend",
            "Numbers": [1, 2, 3], "Names": ["a", null, "c"], "Targets": ["Pic", null, "Friend"], "Looks": ["Pic", "Other"],
            "Tints": ["#fff", "#00000000"], "Moods": ["Calm", "cheerful"], "Spots": [[1, 2], [-3, 4.5]],
            "Reals": [0.5, -1.25], "Buddies": ["Friend", "Other"], "Arts": ["dot.svg", "ui/arrow.svg", "dot.svg"]
          }}]},
          {"name": "Pic", "image": {"picture": "dot.svg"}, "children": [{"name": "Label", "text": {"value": "hi"}}]},
          {"name": "Friend", "behaviours": [{"class": "Recorder", "fields": {"Tag": "F"}}]},
          {"name": "Other", "image": {}, "behaviours": [{"class": "Recorder", "fields": {"Tag": "O"}}]}
        ]}
        """;

    [Fact]
    public void Fields_of_every_kind_get_their_values()
    {
        using var host = content.Load(Kinds);
        var k = host.Get<FieldKinds>();
        var friend = host.Behaviour<Recorder>("Friend");
        var other = host.Behaviour<Recorder>("Other");

        Assert.True(k.Flag);
        Assert.Equal(-42, k.Whole);
        Assert.Equal(2.5f, k.Real);
        Assert.Equal(0.1, k.Precise);
        Assert.Equal("héllo \"quoted\"", k.Words);
        // The file says "grumpy" and the enum member is Grumpy, so names match without regard to
        // case. Moods below mixes "Calm" and "cheerful" for the same reason.
        Assert.Equal(Mood.Grumpy, k.Mood);
        Assert.Equal(TextAlign.Right, k.Align);
        // Eight hex digits read as red, green, blue, alpha: ff is 255, 88 is 136, 00 is 0 and 80
        // is 128.
        Assert.Equal(new Color(255, 136, 0, 128), k.Tint);
        Assert.Equal(new Vector2(3, -4), k.Spot);
        Assert.Equal(new Vector3(1, 2, 3), k.Place);
        // Identity holds only because the picture store hands out one object per name, to the
        // loader and to the test alike.
        Assert.Same(content.Pictures.Get("ui/arrow.svg"), k.Art);
        Assert.Same(host.Get("Pic/Label"), k.Target);
        Assert.Null(k.Nothing);
        // The file names only an object, "Pic". The loader picks the component on it that fits the
        // field, here its Image, while AnyPart receives the Text on Pic/Label in the same way.
        Assert.Same(host.Get("Pic").GetComponent<Image>(), k.Look);
        Assert.Same(host.Get("Pic/Label").GetComponent<Text>(), k.AnyPart);
        Assert.Same(friend, k.Buddy);

        Assert.Equal([1, 2, 3], k.Numbers);
        // A null entry keeps its place, so "c" stays at index 2 instead of moving up. Targets
        // follows the same rule for object references.
        Assert.Equal(new string?[] { "a", null, "c" }, k.Names);
        Assert.Equal(new[] { host.Get("Pic"), null, host.Get("Friend") }, k.Targets);
        Assert.Equal([host.Get("Pic").GetComponent<Image>()!, host.Get("Other").GetComponent<Image>()!], k.Looks);
        // The three-digit form doubles each digit, so #fff is opaque white, while #00000000 has
        // zero alpha and equals Color.Clear.
        Assert.Equal([Color.White, Color.Clear], k.Tints);
        Assert.Equal([Mood.Calm, Mood.Cheerful], k.Moods);
        Assert.Equal([new Vector2(1, 2), new Vector2(-3, 4.5f)], k.Spots);
        Assert.Equal([0.5f, -1.25f], k.Reals);
        Assert.Equal([friend, other], k.Buddies);
        Assert.Equal([content.Pictures.Get("dot.svg"), content.Pictures.Get("ui/arrow.svg"), content.Pictures.Get("dot.svg")], k.Arts);
        Assert.Same(k.Arts[0], k.Arts[2]);
    }

    [Fact]
    public void The_object_keys_land_on_the_object_and_its_controls()
    {
        using var host = content.Load(Scene.Of("""
            {"name": "A", "active": false, "position": [10, -20], "rotation": [0, 0, 30], "scale": [2, 3], "size": [160, 80],
             "image": {"picture": "dot.svg", "tint": "#102030", "enabled": false, "blocksTaps": false},
             "text": {"value": "Stage 1", "fontSize": 120, "color": "#2a2a2a", "align": "left", "enabled": false, "top": true},
             "panel": {"clip": true}, "slider": {"min": 2, "max": 4, "value": 3}, "button": {"calls": [], "interactable": false}}
            """));
        var a = host.Get("A");

        Assert.False(a.ActiveSelf);
        // The file gives two numbers for a three-part vector. The missing z becomes 0 for a
        // position but 1 for a scale, as LocalScale shows below.
        Assert.Equal(new Vector3(10, -20, 0), a.Transform.LocalPosition);
        // Compared to three decimal places, so a small rounding error in the angle does not fail
        // the test.
        Assert.Equal(30, a.Transform.ZAngleDegrees, 3);
        Assert.Equal(new Vector3(2, 3, 1), a.Transform.LocalScale);
        Assert.Equal(new Vector2(160, 80), a.Transform.Size);
        var image = a.GetComponent<Image>()!;
        Assert.Equal((content.Pictures.Get("dot.svg"), new Color(0x10, 0x20, 0x30), false, false), (image.Picture, image.Tint, image.Enabled, image.BlocksTaps));
        var text = a.GetComponent<Text>()!;
        Assert.Equal(("Stage 1", 120f, new Color(0x2a, 0x2a, 0x2a), TextAlign.Left, false, true), (text.Value, text.FontSize, text.Color, text.Align, text.Enabled, text.Top));
        Assert.True(a.GetComponent<Panel>()!.Clip);
        var slider = a.GetComponent<Slider>()!;
        // The value 3 lies strictly between 2 and 4, so clamping leaves it alone and a mix-up of
        // any two of the three keys would show.
        Assert.Equal((2f, 4f, 3f), (slider.MinValue, slider.MaxValue, slider.Value));
        Assert.False(a.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_disabled_behaviour_in_the_file_is_loaded_disabled()
    {
        // Idle leaves the key out, which shows both that the default is enabled and that the
        // setting on Recorder does not spread to its neighbour.
        using var host = content.Load(Scene.Of("""{"name": "A", "behaviours": [{"class": "Recorder", "enabled": false}, {"class": "Idle"}]}"""));

        Assert.False(host.Behaviour<Recorder>("A").Enabled);
        Assert.True(host.Behaviour<Idle>("A").Enabled);
    }

    [Fact]
    public void Two_loads_of_one_scene_share_no_array_or_list()
    {
        // The folder source parses a scene once and keeps it, so both loads start from one definition.
        string scenes = System.IO.Path.Combine(content.Folder, "scenes");
        Directory.CreateDirectory(scenes);
        File.WriteAllText(System.IO.Path.Combine(scenes, "kinds.json"), Kinds);
        // Both loads must go through this one source. A second source would parse the file again
        // and could not reveal a shared array.
        using var host = new HeadlessHost(new JsonSceneSource(scenes, TestContent.Types, content.Pictures));

        var first = host.LoadScene("kinds").Get<FieldKinds>();
        // The three edits cover an array element, a list's length and an object reference. If the
        // second load reused any of these collections, it would show 99, a third real or a null
        // target.
        first.Numbers[0] = 99;
        first.Reals.Add(7);
        first.Targets[0] = null;
        var second = host.LoadScene("kinds").Get<FieldKinds>();

        Assert.NotSame(first, second);
        Assert.NotSame(first.Numbers, second.Numbers);
        Assert.NotSame(first.Reals, second.Reals);
        Assert.Equal([1, 2, 3], second.Numbers);
        Assert.Equal([0.5f, -1.25f], second.Reals);
        // The host now holds the second scene, so its references must point at the newly made
        // objects and not at those of the first load.
        Assert.Same(host.Get("Pic"), second.Targets[0]);
        Assert.Same(host.Get("Friend").GetComponent<Recorder>(), second.Buddy);
    }
}
