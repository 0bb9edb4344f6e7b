
namespace RoomEscape.Game.Tests.Audio;

/// <summary>The music window's On and Off in the shipped scenes: the active one is drawn as chosen, the other dulled.</summary>
public sealed class MusicWindowChoiceTests
{
    private static (Color On, Color Off) Looks(HeadlessHost host) =>
        (host.Get("Windows/BgmWindow/On").GetComponent<Image>()!.Tint, host.Get("Windows/BgmWindow/Off").GetComponent<Image>()!.Tint);

    [Theory]
    [InlineData("title", false)]
    [InlineData("title", true)]
    [InlineData("room1", false)]
    [InlineData("room1", true)]
    public void The_active_choice_is_drawn_as_chosen_from_the_first_frame_and_follows_each_tap(string scene, bool musicOff)
    {
        using var host = GameSetup.CreateHeadless();
        host.LoadScene("splash");
        FlagManager.Instance.flags[Flag.MusicOff] = musicOff;
        FlagManager.Instance.flags[147] = FlagManager.Instance.flags[148] = true; // no story or how-to window over the room
        host.LoadScene(scene).Step();
        host.Call("BgmManager", "OpenBgmWindow").Advance(1);

        var chosen = Color.White;
        var dull = BgmManager.NotChosen;
        Assert.Equal(musicOff ? (dull, chosen) : (chosen, dull), Looks(host));

        host.Tap(musicOff ? "Windows/BgmWindow/On" : "Windows/BgmWindow/Off");
        Assert.Equal(!musicOff, FlagManager.Instance.flags[Flag.MusicOff]);
        host.Step();
        Assert.Equal(musicOff ? (chosen, dull) : (dull, chosen), Looks(host));

        // Tapping the active one again changes nothing.
        host.Tap(musicOff ? "Windows/BgmWindow/On" : "Windows/BgmWindow/Off").Step();
        Assert.Equal(musicOff ? (chosen, dull) : (dull, chosen), Looks(host));
    }
}
