using RoomEscape.Game.State;

namespace RoomEscape.Game.Room;

// Saving from a room button: no sound and no notice (the windows' save gives both).
public sealed partial class Moves
{
    public void Save()
    {
        Progress.SaveFlags(World.Preferences);
        Progress.WriteOut(World.Preferences);
    }
}
