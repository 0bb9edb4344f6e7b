using RoomBuilder.Room;
using RoomModel;

namespace RoomEscape.Content.Tests;

/// <summary>
/// The names self-voicing says for the room's places: each in English and in the three other
/// languages, written in that language's own script, one name to an area; and the scene gives
/// every button over a view a spoken name or a label of its own.
/// </summary>
public class PlaceNameTests
{
    private static bool Kana(char c) => c is >= '\u3040' and <= '\u30FF';
    private static bool Hangul(char c) => c is >= '\uAC00' and <= '\uD7A3';
    private static bool Han(char c) => c is >= '\u4E00' and <= '\u9FFF';

    [Fact]
    public void Every_declared_name_is_in_four_languages_each_in_its_own_script_and_one_to_an_area()
    {
        var all = PlaceName.All;
        Assert.True(all.Count > 80, $"only {all.Count} names");
        var wrong = new List<string>();
        foreach (var n in all)
        {
            if (n.En.Length == 0 || n.En.Any(c => c > 0x7F)) wrong.Add($"{n.DeclaredAs}: English \"{n.En}\"");
            if (!n.Ja.Any(c => Kana(c) || Han(c)) || n.Ja.Any(Hangul)) wrong.Add($"{n.DeclaredAs}: Japanese \"{n.Ja}\"");
            if (!n.Ko.Any(Hangul) || n.Ko.Any(c => Kana(c) || Han(c))) wrong.Add($"{n.DeclaredAs}: Korean \"{n.Ko}\"");
            if (!n.Zh.Any(Han) || n.Zh.Any(c => Kana(c) || Hangul(c))) wrong.Add($"{n.DeclaredAs}: Chinese \"{n.Zh}\"");
        }
        // An area may have a name for each state it is seen in, but never two for one state.
        foreach (var same in all.GroupBy(n => n.Area).Where(g => g.Count() > 1))
            if (same.Any(n => n.AllSet.Length == 0 && n.NoneSet.Length == 0) || same.GroupBy(n => (string.Join(" ", n.AllSet), string.Join(" ", n.NoneSet))).Any(g => g.Count() > 1))
                wrong.Add($"{same.Key} is named twice for one state: {string.Join(", ", same.Select(n => n.DeclaredAs))}");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Every_button_the_room_scene_shows_over_a_view_or_in_its_bars_carries_a_spoken_name_or_a_label()
    {
        var buttons = RoomScene.Build().Where(r => r.Name is "Room" or "TopBar" or "ItemBar")
            .SelectMany(r => r.Walk()).Where(w => w.Node.Calls is { Count: > 0 }).ToList();
        var unnamed = buttons.Where(w => !w.Node.Behaviours.Any(b => b.Class == "SpokenName")
            && w.Node.Text is null && !w.Node.Children.Any(c => c.Text is not null)).Select(w => w.Path).ToList();
        Assert.True(buttons.Count > 200, $"only {buttons.Count} buttons");
        Assert.True(unnamed.Count == 0, "buttons with nothing to say:\n" + string.Join("\n", unnamed));
    }
}
