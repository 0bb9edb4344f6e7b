
/*
 * Loads a scene under each system language tag and checks which text and font size TextLocalizer
 * has put on the label after one step. Tags for which it has no text must leave the scene's own
 * value and size.
 */
namespace RoomEscape.Game.Tests.Presentation;

public class TextLocalizerTests
{
    /// <summary>
    /// NoLabel has a localizer but no text to change; it is there so that the check for logged
    /// errors also covers that case.
    /// </summary>
    private const string Scene = """
        {"objects": [
          {"name": "Title", "size": [800, 200], "text": {"value": "Hello", "fontSize": 60},
           "behaviours": [{"class": "TextLocalizer", "fields": {
             "JapaneseText": "こんにちは", "JapaneseFontSize": 0,
             "koreanText": "안녕하세요", "koreanFontSize": 50,
             "ChineseText": "您好", "ChineseFontSize": 70}}]},
          {"name": "NoLabel", "behaviours": [{"class": "TextLocalizer", "fields": {"JapaneseText": "x", "JapaneseFontSize": 10}}]}
        ]}
        """;

    [Theory]
    [InlineData("ja", "こんにちは", 60)]      // size 0 keeps the scene's size
    [InlineData("ja-JP", "こんにちは", 60)]
    [InlineData("ko", "안녕하세요", 50)]
    [InlineData("ko-KR", "안녕하세요", 50)]
    [InlineData("zh-Hant", "您好", 70)]
    [InlineData("zh-TW", "您好", 70)]
    [InlineData("zh-HK", "您好", 70)]
    [InlineData("zh-Hans", "Hello", 60)]      // Simplified Chinese reads English
    [InlineData("zh-CN", "Hello", 60)]
    [InlineData("zh", "Hello", 60)]
    [InlineData("en", "Hello", 60)]
    [InlineData("fr", "Hello", 60)]
    [InlineData("", "Hello", 60)]
    public void The_label_takes_the_text_and_size_of_the_system_language_before_the_first_frame_is_drawn(string language, string text, float size)
    {
        using var host = TestScenes.Host(("t", Scene));
        // Set before the load, so the localizer already finds this language when the scene starts.
        host.App.SystemLanguage = language;
        host.LoadScene("t").Step();

        var label = host.Get("Title").GetComponent<Text>()!;
        // Text and size are compared as a pair because they are chosen separately: the ja case
        // changes the text but keeps size 60.
        Assert.Equal((text, size), (label.Value, label.FontSize));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
