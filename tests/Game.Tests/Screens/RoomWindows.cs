/*
 * Builds the JSON text of a test room in which each window operation has a button of its own, so a
 * test can drive the controller by tapping. The controllers' fields name their panels by object
 * path, such as Notices/Seikou, so renaming an object means changing the matching field too.
 */
namespace RoomEscape.Game.Tests.Screens;

/// <summary>A small room with the windows' controller, its panels at their parked places, the back-to-title and quit dialogs.</summary>
public static class RoomWindows
{
    /// <summary>Buttons named after the operation they call ("MenuOpen" calls MovesWindow.MenuOpen).</summary>
    public static readonly string[] Operations =
    [
        "CloseStory", "OpenHowtoplay", "CloseHowtoplay", "MenuOpen", "MenuClose", "SNSOpen", "SNSClose",
        "HintOpen", "HintClose", "TitleBackOpen", "TitleBackClose", "Save",
        "OnBBSgoto", "FollowTwitter", "FollowFacebook", "FollowYouTube", "GamesApp", "HintYoutube",
    ];

    /// <summary>
    /// Button i sits at y = -900 + 100 * i with a height of 90, so neighbours leave a gap of 10;
    /// the 18 operations run from -900 to 800. A longer list moves further up the same column.
    /// </summary>
    public static string Scene(bool withFailureNotice = false)
    {
        // The buttons sit in a column of their own, over no window, so every one can be tapped.
        var buttons = Operations.Select((op, i) =>
            $$$"""{"name": "{{{op}}}", "position": [-450, {{{-900 + i * 100}}}], "size": [150, 90], "button": {"calls": ["MovesWindow.{{{op}}}"]}}""");
        // The fragment brings its own leading comma because it is spliced in after the last field.
        // Without it the controller gets no shippai field, although the Notices/Shippai object is
        // in the scene either way, inactive.
        string shippai = withFailureNotice ? """, "shippai": "Notices/Shippai" """ : "";
        return ScreenKit.Scene(
            """{"name": "Story", "position": [-7500, 0], "size": [600, 600]}""",
            """{"name": "Howto", "position": [-3000, 0], "size": [600, 600]}""",
            """{"name": "Menu", "position": [3000, 0], "size": [600, 600]}""",
            """{"name": "Sns", "position": [-6500, 0], "size": [600, 600]}""",
            """{"name": "Hint", "position": [-9000, 0], "size": [600, 600]}""",
            """{"name": "TitleBack", "position": [6500, 0], "size": [600, 600], "children": [{"name": "Yes", "position": [0, 100], "size": [200, 100], "button": {"calls": ["TitleDaiarogu.PushYesBot"]}}]}""",
            """{"name": "Notices", "children": [{"name": "Seikou", "size": [10, 10]}, {"name": "Shippai", "active": false, "size": [10, 10]}]}""",
            """{"name": "NetworkWindow", "size": [10, 10]}""",
            """{"name": "Quit", "behaviours": [{"class": "Daiarogu", "fields": {"End1": "Quit/End1"}}], "children": [{"name": "End1", "position": [4500, 0], "size": [600, 400]}]}""",
            $$$"""
            {"name": "Windows", "behaviours": [
              {"class": "MovesWindow", "fields": {"storywindow": "Story", "seikou": "Notices/Seikou", "Howto": "Howto", "Menuwindow": "Menu",
               "NetworkWindow": "NetworkWindow", "SNSwindow": "Sns", "HINTwindow": "Hint", "TITLEBACKWINDOW": "TitleBack"{{{shippai}}}}},
              {"class": "TitleDaiarogu", "fields": {"Title1": "TitleBack"}}]}
            """,
            string.Join(",\n", buttons));
    }
}
