namespace RoomEscape.Engine.Tests.Input;

/// <summary>
/// A frame's events, in order, cut into the steps the world ticks through: what each step holds
/// ("d" down, "u" up, "h" held, then where), so a quick click is one tap where it was pressed and
/// two taps are two steps.
/// </summary>
public sealed class InputStepsTests
{
    private static string Run(string events, bool heldBefore = false)
    {
        var steps = new InputSteps();
        if (heldBefore)
        {
            steps.Begin();
            steps.Press(0, 0);
        }
        steps.Begin();
        foreach (string e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            float x = e.Length > 1 ? float.Parse(e[1..]) : 0;
            switch (e[0])
            {
                case 'm': steps.Move(x, 0); break;
                case 'p': steps.Press(x, 0); break;
                case 'r': steps.Release(x, 0); break;
                case 'w': steps.Wheel(x); break;
                case 't': steps.Key(Key.Tab); break;
            }
        }
        var input = new InputState();
        var said = new List<string>();
        for (int i = 0; i < steps.Count; i++)
        {
            steps.Apply(i, input);
            said.Add((input.PointerDown ? "d" : "") + (input.PointerUp ? "u" : "") + (input.PointerHeld ? "h" : "")
                + input.PointerX + (input.Wheel != 0 ? $"w{input.Wheel}" : "") + (input.KeyPressed(Key.Tab) ? "t" : ""));
        }
        return string.Join(" ", said);
    }

    [Theory]
    [InlineData("", "0")]
    [InlineData("m5 m9", "9")]
    [InlineData("p5 r5", "du5")] // a quick click: one tap where it was
    [InlineData("m5 p5 r5 p5 r5", "du5 du5")] // two clicks: two taps, in order
    [InlineData("p5 r5 m9 p9 r9", "du5 du9")]
    [InlineData("p5 m9 r9", "dh5 u9")] // a press, a drag and a release: the press stays where it went down
    [InlineData("p5 m7 m9", "dh5 h9")]
    [InlineData("r5", "0")] // a release of a press the window never saw
    [InlineData("w1 w2", "0w3")]
    [InlineData("t t", "0t 0t")] // a key pressed twice is two presses
    [InlineData("p5 t r5", "du5t")]
    public void Events_become_steps_in_their_order(string events, string expected) => Assert.Equal(expected, Run(events));

    [Theory]
    [InlineData("", "h0")]
    [InlineData("r3", "u3")]
    [InlineData("r3 p4 r4", "u3 du4")] // released, then tapped again in the same frame: the release first
    [InlineData("r4 p4 r4", "u4 du4")] // a quick double click: the release and the next press at one place stay two taps
    [InlineData("r4 p4", "u4 dh4")]
    [InlineData("r4 p4 r4 p4 r4", "u4 du4 du4")]
    [InlineData("p4", "u0 dh4")] // a second press with no release between: the lost release comes first
    public void A_press_held_from_the_frame_before_is_released_before_the_next(string events, string expected) =>
        Assert.Equal(expected, Run(events, heldBefore: true));
}
