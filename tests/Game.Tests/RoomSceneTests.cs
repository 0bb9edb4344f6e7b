
/*
 * Walks through one visit to the music window on a headless host, where each step relies on the
 * state the previous one left: parked, open over the room, music off, music on, parked again.
 */
namespace RoomEscape.Game.Tests;

/// <summary>The real room scene, driven as a player would, through taps.</summary>
public class RoomSceneTests
{
    [Fact]
    public void The_music_window_opens_switches_the_music_and_closes()
    {
        using var host = GameSetup.CreateHeadless().LoadRoomWithWindowsSeen();
        var music = host.Get("Music").GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        // While the window is parked its buttons must be out of reach.
        Assert.False(host.CanTap("Windows/BgmWindow/Off", out _));

        // One second is enough for the window to finish its slide before its position is compared.
        host.Tap("TopBar/MusicButton").Advance(1);
        Assert.Equal(BgmManager.WindowShown, host.Get("Windows/BgmWindow").Transform.LocalPosition);
        Assert.False(host.CanTap("Room/PanelRooms/Stage001/Right", out var why));
        Assert.Contains("Windows/BgmWindow", why);

        host.Tap("Windows/BgmWindow/Off");
        Assert.False(music.IsPlaying);
        Assert.True(FlagManager.Instance.flags[Flag.MusicOff]);
        host.Tap("Windows/BgmWindow/On");
        Assert.True(music.IsPlaying);

        host.Tap("Windows/BgmWindow/Close").Advance(1);
        Assert.Equal(BgmManager.WindowParked, host.Get("Windows/BgmWindow").Transform.LocalPosition);
        Assert.True(host.CanTap("Room/PanelRooms/Stage001/Right", out _));
        // One sound for opening and one for closing; the Off and On buttons add none.
        Assert.Equal(["se/se08.wav", "se/se08.wav"], host.Audio.OneShots);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
