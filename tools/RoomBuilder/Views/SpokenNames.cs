using System.Text.Json.Nodes;
using RoomBuilder.Scene;

namespace RoomBuilder.Views;

/// <summary>
/// Gives a button what self-voicing calls it when the focus ring stops on it (SpokenName): a place's
/// declared names for the area it lies over, or the words of a button the builder makes itself.
/// </summary>
public static class SpokenNames
{
    /// <summary>The names its place declares for the area, each for its state; a button no place names is left as it is.</summary>
    public static SceneNode CalledAfter(this SceneNode button, Area area)
    {
        foreach (var name in PlaceName.For(area)) button.Called(name.En, name.Ja, name.Ko, name.Zh, name.AllSet, name.NoneSet);
        return button;
    }

    public static SceneNode Called(this SceneNode button, Words words) =>
        button.Called(words.En, words["ja"], words["ko"], words["zh-Hant"], [], []);

    private static SceneNode Called(this SceneNode button, string en, string ja, string ko, string zh, int[] all, int[] none)
    {
        var fields = new JsonObject { ["English"] = en, ["JapaneseText"] = ja, ["koreanText"] = ko, ["ChineseText"] = zh };
        if (all.Length > 0) fields["All"] = new JsonArray([.. all.Select(f => (JsonNode)f)]);
        if (none.Length > 0) fields["None"] = new JsonArray([.. none.Select(f => (JsonNode)f)]);
        return button.Carrying("SpokenName", fields);
    }
}
