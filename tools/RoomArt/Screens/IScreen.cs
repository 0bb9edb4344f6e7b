using RoomModel.Drawing;

namespace RoomArt.Screens;

/// <summary>
/// Pictures of a screen around the room (an ending, the house ads), drawn in the room's own hand
/// and written to content/pictures/FOLDER/NAME.svg. Found by the program as the places are; the
/// folders also hold pictures drawn by hand, so nothing there is removed.
/// </summary>
public interface IScreen
{
    string Folder { get; }

    IEnumerable<Art> Pictures();
}
