using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests.Comforts;

/// <summary>The smallest label the window's minimum size and the banners are made for is the smallest text any screen shows, in every language.</summary>
public sealed class ReadabilityTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ko")]
    [InlineData("zh-TW")]
    public void No_shown_text_is_smaller_than_the_smallest_label_and_one_is_that_small(string language)
    {
        var smallest = new List<(float Size, string Path)>();
        foreach (string scene in new[] { "splash", "gdpr", "title", "room1", "ending1", "ending2" })
        {
            using var host = GameSetup.CreateHeadless();
            host.App.SystemLanguage = language;
            host.LoadScene(scene).Step(2);
            foreach (var o in SceneObjects.All(host.World))
                if (o.GetComponent<Text>() is { Value.Length: > 0 } text)
                    smallest.Add((text.FontSize, $"{scene}: {o.Path}"));
        }
        // 34 canvas units: the size the minimum window and the banners are made for (docs/player-comforts.md).
        var least = smallest.MinBy(s => s.Size);
        Assert.True(least.Size >= 34, $"{least.Path} is {least.Size} high");
        Assert.Contains(smallest, s => s.Size == 34);
        Assert.Equal(34, Readability.SmallestLabel); // what the window and the banners are sized by is that size
    }
}
