
/*
 * Calls the title lookup and the icon drawing directly, without opening a window. Each icon test
 * passes in a log of its own, so it can judge both the returned picture and what was reported.
 */
namespace RoomEscape.Desktop.Tests;

/// <summary>The window's title in the player's language and its icon drawn from the game's own picture.</summary>
public class WindowLooksTests
{
    /// <summary>
    /// Only the start of the title is compared, so more text may follow the name; "fr" expects the
    /// English name as the fallback.
    /// </summary>
    [Theory]
    [InlineData("en", "Room Escape")]
    [InlineData("ja", "部屋からの脱出")]
    [InlineData("ko", "방 탈출")]
    [InlineData("zh-TW", "密室逃脫")]
    [InlineData("fr", "Room Escape")]
    public void The_title_is_the_game_s_name_in_the_player_s_language(string language, string name) =>
        Assert.StartsWith(name, WindowLooks.Title(language));

    [Fact]
    public void Every_language_of_the_table_has_its_own_title_and_font()
    {
        foreach (var language in Languages.All)
        {
            // A language missing from Title would get the English title, as "fr" does above, so
            // equality with English reveals the gap.
            Assert.True(WindowLooks.Title(language.Code) != WindowLooks.Title(Languages.English), $"src/Desktop/WindowLooks.cs: Title has no {language.Name} title");
            Assert.Equal(language.FontFile, RoomEscape.Desktop.Text.FontLibrary.CjkFile(language.Id));
        }
    }

    [Fact]
    public void The_icon_is_the_keyhole_picture_round_and_opaque_in_the_middle_clear_in_the_corners()
    {
        var log = new LogBuffer();
        var icon = WindowIcon.Draw(Path.Combine(AppContext.BaseDirectory, "content", "pictures"), log);

        Assert.NotNull(icon);
        Assert.Empty(log.Lines);
        Assert.Equal((WindowLooks.IconSide, WindowLooks.IconSide), (icon.Width, icon.Height));
        // The low byte is the alpha: 0xff is opaque, 0 fully clear.
        Assert.Equal(0xffu, icon.PixelAt(WindowLooks.IconSide / 2, WindowLooks.IconSide / 2) & 0xff);
        Assert.Equal(0u, icon.PixelAt(0, 0) & 0xff);
    }

    [Fact]
    public void A_missing_icon_picture_is_no_icon_and_an_info_line_not_a_second_error()
    {
        using var folder = new TempFolder();
        var log = new LogBuffer();
        Assert.Null(WindowIcon.Draw(folder.Path, log));
        // Single fails on no line as well as on two.
        Assert.Equal(LogLevel.Info, Assert.Single(log.Lines).Level);
    }
}
