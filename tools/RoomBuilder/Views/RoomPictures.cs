namespace RoomBuilder.Views;

/// <summary>
/// The room's drawn pictures (content/pictures/room, made by tools/RoomArt). A view, a Kesi picture
/// or a sequence panel shows its drawing once it exists, and its stand-in until then.
/// </summary>
public static class RoomPictures
{
    /// <summary>The content/pictures folder of the checkout; unset, nothing is drawn yet.</summary>
    public static string? PicturesFolder { get; set; }

    /// <summary>"room/NAME.svg" when that picture is drawn, else null.</summary>
    public static string? Find(string name) =>
        PicturesFolder is { } root && File.Exists(Path.Combine(root, "room", name + ".svg")) ? $"room/{name}.svg" : null;

    /// <summary>A stand-in prop ("placeholder/globe.svg") gives way to its drawing ("room/globe.svg").</summary>
    public static string Instead(string picture) =>
        picture.StartsWith("placeholder/", StringComparison.Ordinal) && Find(Path.GetFileNameWithoutExtension(picture)) is { } drawn ? drawn : picture;
}
