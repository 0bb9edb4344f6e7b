/*
 * Checks that house ads pick their text by language code, with English for codes that have no text
 * of their own, such as zh-Hans.
 */
namespace RoomEscape.Game.Tests;

public class HouseAdTextTests
{
    [Theory]
    [InlineData("en", "More escape rooms from the studio")]
    [InlineData("ja", "スタジオの脱出ゲームをもっと")]
    [InlineData("ko-KR", "스튜디오의 방탈출 게임 더 보기")]
    [InlineData("zh-Hant", "工作室的更多密室逃脫")]
    [InlineData("zh-Hans", "More escape rooms from the studio")]
    [InlineData("fr", "More escape rooms from the studio")]
    public void The_house_ads_speak_the_players_language(string language, string headline)
    {
        var creative = HouseAdsSetup.CreativeFor(language);
        Assert.Equal(headline, creative.BannerHeadline);
        // The countdown number is put in at {0}.
        Assert.Contains("{0}", creative.CountdownFormat);
    }
}
