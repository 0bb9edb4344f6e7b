/*
 * Builds scene JSON for the title and room tests: a title whose buttons name methods of
 * MovesTitle, and the room of RoomWindows with a Moves controller and its buttons added. All pairs
 * these with the scene names that the code under test loads. The LoadMark in a scene logs its
 * load, which is how the tests count and order scene changes.
 */
namespace RoomEscape.Game.Tests.Screens;

/// <summary>A small title screen and a small room with the controller's save and ending buttons.</summary>
public static class TitleScenes
{
    public static string Title() => ScreenKit.Scene(
        """{"name": "NewGame", "position": [0, 300], "size": [400, 120], "button": {"calls": ["MovesTitle.NewScene"]}}""",
        """{"name": "Continue", "position": [0, 450], "size": [400, 120], "button": {"calls": ["MovesTitle.LoadScene"]}}""",
        """{"name": "Privacy", "position": [0, 600], "size": [400, 120], "button": {"calls": ["MovesTitle.PrivacyPolicyPUSH"]}}""",
        """{"name": "NetworkWindow", "position": [0, -800], "size": [800, 100], "image": {"picture": null, "blocksTaps": false}}""",
        """{"name": "KAKUSHI", "position": [0, -400], "size": [800, 100], "image": {"picture": null, "blocksTaps": false}}""",
        """{"name": "Title", "behaviours": [{"class": "MovesTitle", "fields": {"NetworkWindow": "NetworkWindow", "KAKUSHI": "KAKUSHI"}}]}""",
        """{"name": "Mark", "behaviours": [{"class": "LoadMark", "fields": {"Scene": "title"}}]}""");

    /// <summary>The room of <see cref="RoomWindows"/> with the room's controller and its save and ending buttons.</summary>
    public static string Room()
    {
        // The extra objects are spliced into finished JSON text, so this depends on how that text
        // ends.
        string windows = RoomWindows.Scene();
        string extra = """
            {"name": "Controller", "behaviours": [{"class": "Moves", "fields": {"PanelRooms": "Strip", "PanelItems": "CloseUps"}}]},
            {"name": "Strip"}, {"name": "CloseUps", "position": [-2500, 0]},
            {"name": "RoomSave", "position": [450, -800], "size": [150, 90], "button": {"calls": ["Moves.Save"]}},
            {"name": "Exit1", "position": [450, -600], "size": [150, 90], "button": {"calls": ["Moves.GameEnding1"]}},
            {"name": "Exit2", "position": [450, -400], "size": [150, 90], "button": {"calls": ["Moves.GameEnding2"]}},
            {"name": "Mark", "behaviours": [{"class": "LoadMark", "fields": {"Scene": "room1"}}]}
            """;
        // Cuts before the last closing bracket, which has to be the one ending the objects list,
        // then adds the extras and closes list and scene again. An array placed after that list
        // would send the extras to the wrong spot.
        return windows[..windows.LastIndexOf(']')] + ",\n" + extra + "]}";
    }

    /// <summary>
    /// The "start" scene holds just the services, so a test can reach the flag store before the
    /// title's own objects exist.
    /// </summary>
    public static (string, string)[] All(ScreenKit _) =>
    [
        ("start", ScreenKit.Scene()),
        ("title", Title()),
        ("room1", Room()),
        ("ending1", ScreenKit.Mark("ending1")),
        ("ending2", ScreenKit.Mark("ending2")),
    ];
}
