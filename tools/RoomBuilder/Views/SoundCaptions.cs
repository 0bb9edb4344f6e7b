using System.Text.Json.Nodes;
using RoomBuilder.Scene;
using SoundMaker.Effects;

namespace RoomBuilder.Views;

/// <summary>
/// The band at the bottom of the room's view where each sound shows in words while the player's
/// captions are on (SoundCaptionBand writes it): it carries the caption of every sound of the sound
/// table and of the music's start and stop, draws nothing until a sound is heard and takes no taps;
/// over a close-up it rises above the item's name.
/// </summary>
public static class SoundCaptions
{
    // Just above the item bar, clear of the back arrow at the lower left (up to 0.12 across); over a
    // close-up, just above the item's name plate (from 0.87 down) and below its spots (down to 0.76).
    public static readonly Area BandArea = (0.13, 0.87, 0.885, 0.975);
    public static readonly Area OverCloseUp = (0.13, 0.87, 0.765, 0.855);
    public const double LineSize = 40;

    /// <summary>What the captions call the music as it starts and stops, beside the sound numbers (as the game's sound service does).</summary>
    public const int MusicStarts = -1, MusicStops = -2;

    public static SceneNode Band(string roomPath)
    {
        var (x, y) = BandArea.CentreFrom(Area.Whole);
        var band = new SceneNode("SoundCaptions").At(x, y).Sized(BandArea.Width, BandArea.Height).Showing("screens/caption_band.svg", blocksTaps: false)
            .Carrying("SoundCaptionBand", new JsonObject
            {
                ["Line"] = $"{roomPath}/SoundCaptions/Line", ["PanelItems"] = $"{roomPath}/PanelItems", ["OverCloseUpY"] = OverCloseUp.CentreFrom(Area.Whole).Y,
            })
            .Carrying("LargerText")
            .With(new SceneNode("Line").Sized(BandArea.Width - 60, BandArea.Height - 12).Saying("", LineSize, Look.PaleInk));
        foreach (var e in SoundEffect.All) band.Carrying("SoundCaption", Fields(e.Number, e.Caption));
        band.Carrying("SoundCaption", Fields(MusicStarts, SoundCaption.MusicStarts));
        band.Carrying("SoundCaption", Fields(MusicStops, SoundCaption.MusicStops));
        return band;
    }

    private static JsonObject Fields(int sound, SoundCaption c) => new()
    {
        ["Sound"] = sound, ["English"] = c.En, ["JapaneseText"] = c.Ja, ["koreanText"] = c.Ko, ["ChineseText"] = c.Zh,
    };
}
