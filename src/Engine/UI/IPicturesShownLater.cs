using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.UI;

/// <summary>
/// A behaviour that puts pictures on images while the game runs (a dial's faces) names them
/// ahead, each with the image it may go on, so that they can be made before they show: baked
/// into a build at that image's size, or drawn in the background while the player looks.
/// </summary>
public interface IPicturesShownLater
{
    /// <summary>Adds every picture the behaviour may show, with the image it would show it on.</summary>
    void ListPicturesShownLater(List<(Picture Picture, Image On)> into);
}
