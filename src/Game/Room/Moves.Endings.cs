using RoomEscape.Game.Screens;
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Room;

// The two ways out of the room. Each takes the controller out of play at once, so a second tap
// during the fade finds no controller and nothing runs twice; and like back-to-title they act
// once per fade, so an ending tapped while the room already fades to the title does nothing.
public sealed partial class Moves
{
    public const float EndingFadeSeconds = 3;

    public void GameEnding1() => Ending(23, "ending1");

    public void GameEnding2() => Ending(27, "ending2");

    private void Ending(int sound, string scene)
    {
        if (FadeManager.Instance.IsLeaving) return;
        Se(sound);
        FadeManager.Instance.LoadLevelOnce(scene, EndingFadeSeconds);
        Destroy(this);
    }
}
