using RoomModel.Drawing;

namespace RoomBuilder.Views;

/// <summary>
/// The room's drawn pictures, as the room model's places draw them (content/pictures/room). A view, a Kesi
/// picture or a sequence panel shows its drawing once a place draws it, and its stand-in until then.
/// The files on disk play no part: the scene depends on the code alone.
/// </summary>
public static class RoomPictures
{
    /// <summary>"room/NAME.svg" when a place draws that picture, else null.</summary>
    public static string? Find(string name) => Gallery.RoomNames.Contains(name) ? $"room/{name}.svg" : null;

    /// <summary>A stand-in prop ("placeholder/globe.svg") gives way to its drawing ("room/globe.svg").</summary>
    public static string Instead(string picture) =>
        picture.StartsWith("placeholder/", StringComparison.Ordinal) && Find(Path.GetFileNameWithoutExtension(picture)) is { } drawn ? drawn : picture;
}
