
namespace RoomEscape.Game.Tests;

public static class RoomStart
{
    /// <summary>
    /// The real room as a continued game enters it: the story and how-to-play were closed before
    /// (flags 147 and 148), so no window covers the room at its first frame.
    /// </summary>
    public static HeadlessHost LoadRoomWithWindowsSeen(this HeadlessHost host)
    {
        host.LoadScene("room1");
        FlagManager.Instance.flags[Flag.StorySeen] = true;
        FlagManager.Instance.flags[Flag.HowToPlaySeen] = true;
        host.Step();
        return host;
    }
}
