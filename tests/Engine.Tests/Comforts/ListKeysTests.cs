/*
 * Tests a drop-down list worked by keys alone. Make builds the list and hands back its host; the
 * tests focus it with Tab, open it with Enter, move the ring with the arrows, and compare the
 * focused row's path and the list's value. Moving the ring scrolls the list but must not change
 * the value, and Escape must leave it as it was.
 */
namespace RoomEscape.Engine.Tests.Comforts;

/// <summary>An open drop-down list by keys: every row, those scrolled out of view too, and a choice only by Enter.</summary>
public sealed class ListKeysTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    private (HeadlessHost Host, Dropdown List) Make(int count = 30)
    {
        var host = content.Load(Scene.Of(
            """{"name": "Pick", "position": [0, -700], "size": [600, 120], "children": [{"name": "Caption", "size": [500, 120], "text": {"value": "?"}}]}"""));
        // Eight rows are in view at once, so with the default 30 options any row from index 8 on
        // needs scrolling.
        var list = new Dropdown { Caption = host.Get("Pick/Caption").GetComponent<Text>(), RowHeight = 100, VisibleRows = 8 };
        host.Get("Pick").AddComponent(list);
        list.SetOptions(Enumerable.Range(0, count).Select(i => new DropdownOption($" Option {i}")));
        host.Step();
        return (host, list);
    }

    /// <summary>
    /// Row numbers are padded to three digits, so row 11 is Row011.
    /// </summary>
    private static string Row(int i) => $"PickList/Viewport/Content/Row{i:000}";

    [Fact]
    public void Down_walks_past_the_last_row_in_view_by_scrolling_the_list_and_enter_chooses_the_row_walked_to()
    {
        var (host, list) = Make();
        // A name taken from a tuple cannot itself be a using variable, so a second one disposes of
        // the host.
        using var owner = host;
        var told = new List<int>();
        list.ValueChanged += told.Add;

        host.Press(Key.Tab).Press(Key.Enter);
        Assert.True(list.IsOpen);
        Assert.Equal(Row(0), host.Comforts.Focused?.Path); // the ring goes to the chosen row
        for (int i = 0; i < 11; i++) host.Press(Key.Down);
        // Gives the scrolling a few frames to settle before the row is tested for a tap.
        host.Step(3);

        Assert.Equal(Row(11), host.Comforts.Focused?.Path);
        Assert.True(list.Scroll > 0, "the list did not scroll");
        Assert.True(host.CanTap(Row(11), out _));
        Assert.Empty(told); // the drags chose nothing
        host.Press(Key.Enter);
        Assert.Equal(11, list.Value);
        Assert.Equal([11], told);
        Assert.False(list.IsOpen);
    }

    [Fact]
    public void Up_from_the_first_row_goes_round_to_the_last_and_escape_closes_the_list_without_a_choice()
    {
        var (host, list) = Make();
        using var owner = host;

        host.Press(Key.Tab).Press(Key.Enter);
        // Going round from row 0 to row 29 is the longest scroll the list has, and it comes from a
        // single press.
        host.Press(Key.Up).Step(3);
        Assert.Equal(Row(29), host.Comforts.Focused?.Path);
        Assert.True(host.CanTap(Row(29), out _));

        host.Press(Key.Escape);
        Assert.False(list.IsOpen);
        Assert.Equal(0, list.Value);
    }
}
