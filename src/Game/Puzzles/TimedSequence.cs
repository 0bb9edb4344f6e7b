using RoomEscape.Game.Room;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// A scripted animation of the room that plays once: its entry sets its guard flag in the same
/// call, shows its first stage, plays its sounds and schedules its steps by name; the steps hide
/// picture panels one after another and the last one shows the final stage. Pending steps go
/// with the room scene.
/// </summary>
public abstract class TimedSequence : Behaviour
{
    public GameObject PanelRooms = null!;

    protected void Stage(int stage) => ViewStrip.Show(PanelRooms, stage);

    /// <summary>Schedules the steps, each by its method name with its delay from now in seconds.</summary>
    protected void Steps(params (string Step, float Delay)[] steps)
    {
        foreach (var (step, delay) in steps) Invoke(step, delay);
    }

    protected static void Hide(GameObject panel) => panel.SetActive(false);
}
