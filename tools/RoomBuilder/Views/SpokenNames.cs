using System.Text.Json.Nodes;
using RoomBuilder.Scene;

namespace RoomBuilder.Views;

/// <summary>
/// Gives a button what self-voicing calls it when the focus ring stops on it (SpokenName): a place's
/// declared name for the area it lies over, or the words of a button the builder makes itself.
/// </summary>
public static class SpokenNames
{
    /// <summary>The name its place declares for the area, if one does; a button no place names is left as it is.</summary>
    public static SceneNode CalledAfter(this SceneNode button, Area area) =>
        PlaceName.For(area) is { } name ? button.Called(name.En, name.Ja, name.Ko, name.Zh) : button;

    public static SceneNode Called(this SceneNode button, Words words) =>
        button.Called(words.En, words["ja"], words["ko"], words["zh-Hant"]);

    private static SceneNode Called(this SceneNode button, string en, string ja, string ko, string zh) =>
        button.Carrying("SpokenName", new JsonObject { ["English"] = en, ["JapaneseText"] = ja, ["koreanText"] = ko, ["ChineseText"] = zh });
}
