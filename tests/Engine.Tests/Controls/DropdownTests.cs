/*
 * Drives the Dropdown control through a headless host with taps, drags, wheel notches and the back
 * key, then checks its value, caption, scroll and list objects. Make builds a scene with a field
 * named Pick, attaches a Dropdown in code, fills it with options and runs a frame before handing
 * all three back. While open, the list lives in its own root object, PickList, so tests find rows
 * by path through Row and measure them with UiGeometry. The last test instead creates the control
 * from a scene file.
 */
namespace RoomEscape.Engine.Tests.Controls;

public sealed class DropdownTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The last test needs this registry so that a scene file can name the class Dropdown. It takes
    /// in the control's assembly as well as the one with the test behaviours.
    /// </summary>
    private static readonly TypeRegistry WithControls = TypeRegistry.FromAssemblies(typeof(Dropdown).Assembly, typeof(TestContent).Assembly);

    /// <summary>A list of <paramref name="count"/> options on a field 600 wide at the top of the screen, 100 a row, 8 rows seen.</summary>
    private (HeadlessHost Host, Dropdown List, Text Caption) Make(int count = 30, float y = -700)
    {
        string scene = Scene.Of(
            $$$"""{"name": "Pick", "position": [0, {{{y}}}], "size": [600, 120], "children": [{"name": "Caption", "size": [500, 120], "text": {"value": "?"}}]}""",
            """{"name": "Behind", "position": [0, 300], "size": [1080, 200], "button": {"calls": ["Behind:Recorder.Ping"]}, "behaviours": [{"class": "Recorder", "fields": {"Tag": "Behind"}}]}""");
        var host = content.Load(scene);
        var pick = host.Get("Pick");
        var dropdown = new Dropdown { Caption = host.Get("Pick/Caption").GetComponent<Text>(), RowHeight = 100, VisibleRows = 8 };
        pick.AddComponent(dropdown);
        // Even options get a picture and odd ones none, so rows 2 and 3 cover both cases. The
        // leading space in the label must come through untrimmed.
        dropdown.SetOptions(Enumerable.Range(0, count).Select(i => new DropdownOption($" Option {i}", i % 2 == 0 ? content.Pictures.Get("dot.svg") : null)));
        host.Step();
        return (host, dropdown, host.Get("Pick/Caption").GetComponent<Text>()!);
    }

    /// <summary>
    /// Row numbers are padded to three digits, so option 5 is Row005.
    /// </summary>
    private static string Row(int i) => $"PickList/Viewport/Content/Row{i:000}";

    [Fact]
    public void The_first_option_is_chosen_and_the_caption_shows_its_label()
    {
        var (host, list, caption) = Make();
        using var owner = host;
        Assert.Equal(0, list.Value);
        Assert.Equal(" Option 0", caption.Value);
        Assert.False(list.IsOpen);
    }

    [Fact]
    public void A_tap_opens_the_list_below_the_field_over_everything_with_pictures_and_labels()
    {
        var (host, list, _) = Make();
        using var owner = host;

        host.Tap("Pick");

        Assert.True(list.IsOpen);
        // The list is the last root, which puts it over the rest of the scene.
        Assert.Same(host.World.Roots[^1], list.ListRoot);
        var field = UiGeometry.RectOf(host.Get("Pick"));
        var view = UiGeometry.RectOf(host.Get("PickList/Viewport"));
        Assert.Equal(field.Bottom, view.Y, 0.01);
        Assert.Equal(800, view.Height, 0.01);
        Assert.Equal(" Option 3", host.Get(Row(3) + "/Label").GetComponent<Text>()!.Value);
        Assert.NotNull(host.World.Find(Row(2) + "/Picture"));
        Assert.Null(host.World.Find(Row(3) + "/Picture"));
        // Eight rows of 100 fill the 800 high view, so row 7 is the last one inside. Row 8 begins
        // at 800, just past the edge.
        Assert.True(host.CanTap(Row(7), out _));
        Assert.False(host.CanTap(Row(8), out var why));
        Assert.Contains("outside", why);
    }

    [Fact]
    public void Choosing_a_row_sets_the_value_and_the_caption_closes_the_list_and_tells_once()
    {
        var (host, list, caption) = Make();
        using var owner = host;
        var told = new List<int>();
        list.ValueChanged += told.Add;

        host.Tap("Pick").Tap(Row(5));

        Assert.Equal(5, list.Value);
        Assert.Equal(" Option 5", caption.Value);
        Assert.False(list.IsOpen);
        Assert.Null(host.World.Find("PickList"));
        Assert.Equal([5], told);
        // The list must be opened again first, because the earlier choice closed it and removed
        // its objects.
        host.Tap("Pick").Tap(Row(5));
        Assert.Equal([5], told); // the same choice again changes nothing
    }

    [Fact]
    public void Dragging_scrolls_the_list_without_choosing_and_stops_at_its_ends()
    {
        var (host, list, caption) = Make();
        using var owner = host;
        host.Tap("Pick");
        var view = UiGeometry.RectOf(host.Get("PickList/Viewport"));
        float y = view.CenterY;

        // The finger moves up 350 in two steps and the content follows, so Scroll grows by 350.
        // The press began on a row, yet the release chooses nothing because the movement made it a
        // drag.
        host.PointerDown(540, y).PointerMove(540, y - 150).PointerMove(540, y - 350).PointerUp(540, y - 350);

        Assert.Equal(350, list.Scroll, 0.01);
        Assert.True(list.IsOpen);
        Assert.Equal(" Option 0", caption.Value);
        // Row 10 lies at 1000 to 1100 in the content, which a scroll of 350 brings to 650 to 750
        // in the view.
        Assert.True(host.CanTap(Row(10), out _));

        // Ten drags of 700 ask for 7000, far more than there is. The furthest scroll is the
        // content's 3000 less the view's 800, so 2200.
        for (int i = 0; i < 10; i++) host.PointerDown(540, y).PointerMove(540, y - 700).PointerUp(540, y - 700);
        Assert.Equal(30 * 100 - 800, list.Scroll, 0.01);
        for (int i = 0; i < 10; i++) host.PointerDown(540, y).PointerMove(540, y + 700).PointerUp(540, y + 700);
        Assert.Equal(0, list.Scroll, 0.01);
    }

    [Fact]
    public void The_wheel_scrolls_the_open_list_a_row_a_notch_and_stops_at_its_ends()
    {
        var (host, list, _) = Make();
        using var owner = host;
        host.Events(e => e.Wheel(-3));
        Assert.Equal(0, list.Scroll, 0.01); // closed: the wheel reaches nothing

        host.Tap("Pick");
        // A negative notch moves towards the end of the list: three notches of one 100 high row
        // give 300, and one notch back leaves 200. The notches of 100 either way overshoot and
        // stop at 2200 and at 0.
        host.Events(e => e.Wheel(-3));
        Assert.Equal(300, list.Scroll, 0.01);
        host.Events(e => e.Wheel(1));
        Assert.Equal(200, list.Scroll, 0.01);
        host.Events(e => e.Wheel(-100));
        Assert.Equal(30 * 100 - 800, list.Scroll, 0.01);
        host.Events(e => e.Wheel(100));
        Assert.Equal(0, list.Scroll, 0.01);
        Assert.True(list.IsOpen);
    }

    [Fact]
    public void A_small_wobble_while_tapping_is_still_a_tap()
    {
        var (host, list, _) = Make();
        using var owner = host;
        host.Tap("Pick");
        var row = UiGeometry.RectOf(host.Get(Row(2)));

        // A movement of 10 stays within what counts as a tap, while the 150 of the drag test does
        // not. The release is still on row 2, as its centre is 50 from either edge.
        host.PointerDown(row.CenterX, row.CenterY).PointerMove(row.CenterX, row.CenterY + 10).PointerUp(row.CenterX, row.CenterY + 10);

        Assert.Equal(2, list.Value);
    }

    [Fact]
    public void A_tap_beside_the_list_or_the_back_key_closes_it_without_a_choice_and_reaches_nothing_below()
    {
        var (host, list, _) = Make();
        using var owner = host;

        host.Tap("Pick");
        // Behind spans 1160 to 1360, clear of the list's 320 to 1120. It is out of reach because a
        // list is open, not because a row covers it.
        Assert.False(host.CanTap("Behind", out _));
        // A press at 1800 is below the list and outside the field, so it closes the list and
        // leaves the value alone.
        host.PointerDown(540, 1800).PointerUp(540, 1800);
        Assert.False(list.IsOpen);
        Assert.DoesNotContain(host.Notes(), n => n.StartsWith("Behind Ping"));

        host.Tap("Pick").Back();
        Assert.False(list.IsOpen);
        Assert.Equal(0, list.Value);
    }

    [Fact]
    public void Near_the_bottom_it_opens_above_the_field_and_it_reopens_with_the_chosen_row_in_view()
    {
        // At y 800 the field ends at 1820, which leaves about 100 of the screen's 1920 below it.
        // The 800 high list has to go above, with its bottom on the field's top edge.
        var (host, list, _) = Make(y: 800);
        using var owner = host;

        host.Tap("Pick");
        var field = UiGeometry.RectOf(host.Get("Pick"));
        Assert.Equal(field.Y, UiGeometry.RectOf(host.Get("PickList/Viewport")).Bottom, 0.01);
        list.Close();

        // Row 25 lies at 2500 to 2600, so it is wholly in view only with a scroll from 1800 up to
        // the limit of 2200. Opening at 0 would hide it.
        list.Value = 25;
        host.Tap("Pick");
        Assert.True(host.CanTap(Row(25), out var why), why);
    }

    [Fact]
    public void The_value_is_kept_within_the_options_and_an_empty_list_does_not_open()
    {
        var (host, list, caption) = Make(count: 3);
        using var owner = host;
        // Three options allow the values 0 to 2, so 99 becomes 2 and -4 becomes 0. The caption
        // follows a value set in code just as it follows a tap.
        list.Value = 99;
        Assert.Equal((2, " Option 2"), (list.Value, caption.Value));
        list.Value = -4;
        Assert.Equal(0, list.Value);

        list.SetOptions([]);
        host.Tap("Pick");
        Assert.False(list.IsOpen);
    }

    [Fact]
    public void A_scene_load_takes_an_open_list_with_it()
    {
        var (host, list, _) = Make();
        using var owner = host;
        host.Tap("Pick");

        // The load happens within this call, so the checks need no frame in between. PickList is a
        // root of its own and not a child of Pick, so its removal is checked separately.
        host.World.LoadSceneNow("main");

        Assert.Null(host.World.Find("PickList"));
        Assert.True(list.IsDestroyed);
    }

    [Fact]
    public void A_scene_file_sets_the_control_s_settings_but_never_the_behaviour_plumbing()
    {
        const string good = """
            {"objects": [{"name": "Pick", "size": [600, 120], "behaviours": [{"class": "Dropdown", "fields": {"Caption": "Pick/Caption", "RowHeight": 90, "VisibleRows": 5, "RowPicture": "dot.svg"}}],
              "children": [{"name": "Caption", "text": {"value": ""}}]}]}
            """;
        // Scene "b" differs in one field. The text to replace must match the JSON above exactly,
        // or "b" would equal "a" and load without an error.
        var source = new InMemorySceneSource(WithControls, content.Pictures).Add("a", good)
            .Add("b", good.Replace("\"RowHeight\": 90", "\"Enabled\": false"));
        using var host = new HeadlessHost(source).LoadScene("a");
        var list = host.Get("Pick").GetComponent<Dropdown>()!;
        Assert.Equal((90f, 5), (list.RowHeight, list.VisibleRows));
        Assert.Same(host.Get("Pick/Caption").GetComponent<Text>(), list.Caption);

        // Adding the faulty scene to the source raises nothing. The error comes when it is loaded,
        // and its message names both the class and the field.
        var e = Assert.Throws<SceneFileException>(() => host.LoadScene("b"));
        Assert.Contains("Dropdown has no public field \"Enabled\"", e.Message);
    }
}
