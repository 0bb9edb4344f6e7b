namespace RoomEscape.Game.Tests.Screens;

/// <summary>The room's windows: a heading inside the frame's inner line, and a page of text that starts under its heading.</summary>
public sealed class WindowLayoutTests
{
    /// <summary>The frame picture's inner line, 40 of its 900 × 700 units in from each side, stretched with the frame.</summary>
    private static Rect InnerLine(Rect frame) =>
        new(frame.X + frame.Width * 40 / 900, frame.Y + frame.Height * 40 / 700, frame.Width * 820 / 900, frame.Height * 620 / 700);

    private static IEnumerable<GameObject> Windows(HeadlessHost host) =>
        host.Get("Windows").Children.Where(w => w.FindChild("Frame") is not null && w.FindChild("Title") is not null);

    [Fact]
    public void Every_windows_heading_at_its_larger_size_lies_inside_its_frames_inner_line()
    {
        using var host = GameSetup.CreateHeadless().LoadRoomWithWindowsSeen();
        var windows = Windows(host).ToList();
        Assert.True(windows.Count >= 6, "the room's windows were not found");
        Assert.All(windows, w =>
        {
            var inner = InnerLine(UiGeometry.RectOf(w.FindChild("Frame")!));
            var title = w.FindChild("Title")!;
            var box = UiGeometry.RectOf(title);
            // A line is drawn one size high, in the middle of its rectangle.
            float half = title.GetComponent<Text>()!.FontSize * TextSize.LargerBy / 2;
            Assert.True(inner.Y <= box.CenterY - half && box.CenterY + half <= inner.Bottom,
                $"{w.Name}: its larger heading from {box.CenterY - half} to {box.CenterY + half} crosses the frame's inner line at {inner.Y}");
        });
    }

    [Theory]
    [InlineData("StoryWindow", "Text")]
    [InlineData("HowtoWindow", "Text")]
    [InlineData("HintWindow", "NextStep")]
    public void A_page_of_text_starts_just_under_its_heading_whatever_its_length(string window, string page)
    {
        using var host = GameSetup.CreateHeadless().LoadRoomWithWindowsSeen();
        var w = host.Get("Windows/" + window);
        var text = w.FindChild(page)!;
        var title = UiGeometry.RectOf(w.FindChild("Title")!);
        var rect = UiGeometry.RectOf(text);

        Assert.True(text.GetComponent<Text>()!.Top, $"{window}/{page} sits in the middle of its rectangle");
        Assert.InRange(rect.Y - title.Bottom, 0, 40);
    }
}
