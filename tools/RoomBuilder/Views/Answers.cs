using System.Text.Json.Nodes;
using RoomBuilder.Scene;

namespace RoomBuilder.Views;

/// <summary>
/// The band at the top of the room's view where a place's answer to a refused tap shows, one line
/// in the player's language (RefusalAnswers writes it); it draws nothing until then and takes no taps.
/// </summary>
public static class Answers
{
    // Clear of a close-up's close button at the upper right (0.88 on).
    public static readonly Area BandArea = (0.13, 0.87, 0.025, 0.13);
    public const double LineSize = 42;

    /// <summary>Gives a button one line to say to a tap that changes nothing (TapCaption); its first line that holds answers.</summary>
    public static SceneNode Answering(this SceneNode button, RefusalLine line, bool shakesParent = false)
    {
        var fields = new JsonObject
        {
            ["English"] = line.En, ["JapaneseText"] = line.Ja, ["koreanText"] = line.Ko, ["ChineseText"] = line.Zh,
            ["Selection"] = line.Selected switch { WhenSelected.Nothing => "NothingSelected", WhenSelected.AnItem => "ItemSelected", _ => "Either" },
        };
        if (line.All.Length > 0) fields["All"] = new JsonArray([.. line.All.Select(f => (JsonNode)f)]);
        if (line.None.Length > 0) fields["None"] = new JsonArray([.. line.None.Select(f => (JsonNode)f)]);
        if (shakesParent) fields["ShakesParent"] = true;
        return button.Carrying("TapCaption", fields);
    }

    public static SceneNode Band(string roomPath)
    {
        var (x, y) = BandArea.CentreFrom(Area.Whole);
        return new SceneNode("Answers").At(x, y).Sized(BandArea.Width, BandArea.Height).Showing("screens/caption_band.svg", blocksTaps: false)
            .Carrying("RefusalAnswers", new JsonObject { ["Band"] = $"{roomPath}/Answers", ["Line"] = $"{roomPath}/Answers/Line" })
            .With(new SceneNode("Line").Sized(BandArea.Width - 60, BandArea.Height - 16).Saying("", LineSize, Look.PaleInk));
    }
}
