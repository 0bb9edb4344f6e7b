using RoomEscape.Game.Comforts;
using RoomEscape.Game.Presentation;
using RoomEscape.HouseAds;

namespace RoomEscape.Game.Ads;

/// <summary>The game's house ads: the studio's own texts on the wood-and-brass pictures under content/pictures/ads, laid out by <see cref="Layout"/>.</summary>
public static partial class HouseAdsSetup
{
    public static readonly HouseAdCreative Creative = new()
    {
        BannerHeadline = "More escape rooms from the studio",
        BannerTagline = "Brass locks, hidden drawers, one way out",
        FullScreenHeadline = "More escape rooms from the studio",
        FullScreenTagline = "Hand-drawn rooms full of brass locks, hidden drawers and clever keys",
        VideoHeadline = "A short film from the studio",
        CountdownFormat = "Back to the game in {0}",
        // Cream and brass on the pictures' dark wood.
        HeadlineColor = new Color(0xf3, 0xe2, 0xb8),
        TaglineColor = new Color(0xe0, 0xbd, 0x72),
        BannerBadgeColor = new Color(0x2a, 0x1a, 0x10),
        TrackColor = new Color(0x1c, 0x12, 0x0c),
    };

    // The same texts in the game's other languages; tools/fonts/texts/runtime.*.txt hold them for the font subsets.
    private static readonly HouseAdCreative Japanese = Creative with
    {
        BannerHeadline = "スタジオの脱出ゲームをもっと",
        BannerTagline = "真鍮の錠、隠し引き出し、出口はひとつ",
        FullScreenHeadline = "スタジオの脱出ゲームをもっと",
        FullScreenTagline = "真鍮の錠と隠し引き出し、ひらめきの鍵がつまった手描きの部屋",
        VideoHeadline = "スタジオからの短い映像",
        CountdownFormat = "あと{0}秒でゲームに戻ります",
    };

    private static readonly HouseAdCreative Korean = Creative with
    {
        BannerHeadline = "스튜디오의 방탈출 게임 더 보기",
        BannerTagline = "황동 자물쇠, 숨겨진 서랍, 단 하나의 출구",
        FullScreenHeadline = "스튜디오의 방탈출 게임 더 보기",
        FullScreenTagline = "황동 자물쇠와 숨겨진 서랍, 기발한 열쇠로 가득한 손그림 방",
        VideoHeadline = "스튜디오의 짧은 영상",
        CountdownFormat = "{0}초 후 게임으로 돌아갑니다",
    };

    private static readonly HouseAdCreative TraditionalChinese = Creative with
    {
        BannerHeadline = "工作室的更多密室逃脫",
        BannerTagline = "黃銅鎖、暗藏的抽屜、唯一的出口",
        FullScreenHeadline = "工作室的更多密室逃脫",
        FullScreenTagline = "手繪的房間裡滿是黃銅鎖、暗藏的抽屜與巧妙的鑰匙",
        VideoHeadline = "來自工作室的短片",
        CountdownFormat = "{0} 秒後回到遊戲",
    };

    /// <summary>The house ads' texts in the player's language (English for every language the game has no texts of).</summary>
    public static HouseAdCreative CreativeFor(string? systemLanguage) => SystemLanguages.Of(systemLanguage) switch
    {
        TextLanguage.Japanese => Japanese,
        TextLanguage.Korean => Korean,
        TextLanguage.TraditionalChinese => TraditionalChinese,
        _ => Creative,
    };

    /// <summary>
    /// The house ads service for a world, on the game's pictures. With advertising off nothing
    /// fills or shows; without house settings every request is filled after a second and a half and
    /// callbacks come from a worker thread, as a phone's ads SDK sends them.
    /// </summary>
    public static HouseAdsService Create(World world, PictureCatalog pictures, bool enabled = true, HouseAdSettings? house = null) =>
        new(world, Layout, (house ?? new HouseAdSettings()).ToOptions(enabled, world.Log) with { SmallestText = Readability.SmallestLabel }, pictures, CreativeFor(world.App.SystemLanguage));
}
