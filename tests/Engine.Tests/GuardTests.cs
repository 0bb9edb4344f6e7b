/*
 * Checks that an exception thrown by one behaviour is logged and does not stop the others or the
 * frame. Thrower fails in the step named by its Step field, Fragile cannot be constructed at all,
 * and Recorder notes show that the neighbours went on running.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>An exception in any step of a behaviour is logged with the class and the step, and the frame goes on.</summary>
public sealed class GuardTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The second value is the method named in the log: a button's failure appears as Blow and a
    /// delayed call's as Fuse. Update and OnGUI fail in all four frames, the others once.
    /// </summary>
    [Theory]
    [InlineData("Awake", "Awake", 1)]
    [InlineData("Start", "Start", 1)]
    [InlineData("Update", "Update", 4)]
    [InlineData("OnGUI", "OnGUI", 4)]
    [InlineData("Button", "Blow", 1)]
    [InlineData("Invoke", "Fuse", 1)]
    [InlineData("OnDestroy", "OnDestroy", 1)]
    public void A_throwing_step_is_logged_and_the_other_behaviours_carry_on(string step, string logged, int times)
    {
        // The thrower stands between two recorders, so After shows that the loop goes on past the
        // failure.
        using var host = content.Load(Scene.Of(Scene.Recorder("Before"),
            $$$"""{"name": "T", "size": [200, 200], "button": {"calls": ["T:Thrower.Blow"]}, "behaviours": [{"class": "Thrower", "fields": {"Step": "{{{step}}}"}}]}""",
            Scene.Recorder("After")));

        host.Step();
        // A tap takes a frame of its own, which brings the total to four with the three Step
        // calls.
        host.Tap("T");
        host.Step();
        if (step == "OnDestroy") host.World.Destroy(host.Get("T"));
        host.Step();

        Assert.Equal(Enumerable.Repeat($"Thrower.{logged} on T failed: boom in {step}", times), host.Errors());
        // Start notes are left out because they appear in the first frame only, and the expected
        // pair is the same for every frame.
        for (int frame = 1; frame <= 4; frame++)
            foreach (var tag in new[] { "Before", "After" })
                Assert.Equal([$"{tag} Update {frame}", $"{tag} OnGUI {frame}"], host.NotesOf(frame).Where(n => n.StartsWith(tag) && !n.Contains("Start")));
    }

    [Fact]
    public void A_behaviour_that_cannot_be_made_is_logged_and_the_rest_of_the_scene_loads()
    {
        // The button calls Fragile first and the Recorder second. Ping in the expected notes shows
        // that a call without its target does not block the next one.
        using var host = content.Host(("one", Scene.Of(Scene.Recorder("Old"))),
            ("two", Scene.Of("""{"name": "A", "size": [200, 200], "button": {"calls": ["Fragile.Use", "A:Recorder.Ping"]}, "behaviours": [{"class": "Fragile"}, {"class": "Recorder", "fields": {"Tag": "A"}}]}""",
                Scene.Recorder("B"))));
        host.LoadScene("one");

        host.LoadScene("two").Tap("A");

        Assert.Equal(["Fragile on A could not be made: a part is missing"], host.Errors());
        Assert.Null(host.Get("A").GetComponent<Fragile>());
        // The order within the frame is starts, then the tap, then updates, then OnGUI. Old is
        // absent because the second load replaced its scene.
        Assert.Equal(["A Start 1", "B Start 1", "A Ping 1", "A Update 1", "B Update 1", "A OnGUI 1", "B OnGUI 1"], host.NotesOf(1));
    }

    [Fact]
    public void A_behaviour_whose_start_failed_still_gets_its_updates()
    {
        using var host = content.Load(Scene.Of("""{"name": "T", "behaviours": [{"class": "Thrower", "fields": {"Step": "Start"}}]}"""));
        var thrower = host.Get<Thrower>();

        // Two frames give a single Start error, so a failed Start is not tried again. Switching
        // Step to Update then makes the third frame's Update visible as an error of its own.
        host.Step(2);
        thrower.Step = "Update";
        host.Step();

        Assert.Equal(["Thrower.Start on T failed: boom in Start",
                      "Thrower.Update on T failed: boom in Update"], host.Errors());
    }
}
