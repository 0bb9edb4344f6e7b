/*
 * Checks the spoken names of dial faces on the combination boxes, using the game's own content.
 * One test walks the keyboard ring to a box's first dial, turns it with Enter and compares the
 * recorded speech before and after. The other goes through the dials of the whole room and checks
 * their name tables against the number of pictures.
 */
using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests.Comforts;

/// <summary>
/// A box's dials are read by ear: the ring on a dial says its name and the face it shows, and
/// turning it with Enter says the new face, in the player's language, on every box.
/// </summary>
public sealed class DialFaceTests
{
    [Theory]
    [InlineData("en", 100, "the first dial, 1 pip", "the first dial, 2 pips")]
    [InlineData("en", 56, "the first dial, 12 o'clock", "the first dial, 1 o'clock")]
    [InlineData("en", 59, "the first dial, the figure 1", "the first dial, the figure 2")]
    [InlineData("ja", 56, "一つ目のダイヤル、12時", "一つ目のダイヤル、1時")]
    [InlineData("ko", 100, "첫 번째 다이얼, 눈 1개", "첫 번째 다이얼, 눈 2개")]
    [InlineData("zh-TW", 59, "第一個轉盤，數字1", "第一個轉盤，數字2")]
    public void The_ring_on_a_dial_says_its_face_and_a_turn_says_the_next(string language, int stage, string before, string after)
    {
        using var host = ComfortKit.Host();
        // Language and self-voicing are set before the room loads, so it starts with both in
        // force.
        host.App.SystemLanguage = language;
        SelfVoicing.Set(host.Preferences, true);
        host.LoadRoomWithWindowsSeen().Step(5);
        // The number is padded to three digits for both the call and the path: 56 gives STAGE056
        // and Stage056.
        host.Call("Moves", $"STAGE{stage:000}");
        host.Advance(1);
        string dial = $"Room/PanelRooms/Stage{stage:000}/Dial1";

        Assert.True(ComfortKit.FocusByTab(host, dial, out _), $"the ring never reached {dial}");
        host.Step(1);
        Assert.Equal(before, host.Speech.Said[^1].Text);

        // Counting first lets the check below demand exactly one new utterance for the turn.
        int said = host.Speech.Said.Count;
        host.Press(Key.Enter).Step(2);
        Assert.Equal(after, Assert.Single(host.Speech.Said.Skip(said)).Text);
    }

    [Fact]
    public void Every_dial_of_every_box_has_a_face_for_each_of_its_pictures_in_each_language()
    {
        using var host = ComfortKit.Room();
        var dials = SceneObjects.All(host.World).Where(o => o.GetComponent<CombinationBox>() is not null).SelectMany(o => o.GetComponent<CombinationBox>()!.boxButton).ToList();
        // Pins the count, so the loop cannot pass by finding no dials.
        Assert.Equal(12, dials.Count);
        foreach (var dial in dials)
        {
            var face = dial.GetComponent<DialFace>();
            Assert.True(face is not null, $"{dial.Path} has no face names");
            int pictures = face!.Box!.PicturesPerDial;
            foreach (var names in new[] { face.English, face.JapaneseText, face.koreanText, face.ChineseText })
            {
                Assert.Equal(pictures, names.Length);
                Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n), $"{dial.Path}: an empty face name"));
                // Two faces with one name would make a turn between them inaudible.
                Assert.Equal(names.Length, names.Distinct().Count());
            }
            Assert.Same(face.Box, dial.GetComponent<DialFace>()!.Box);
            Assert.Contains(dial, face.Box.boxButton);
        }
    }
}
