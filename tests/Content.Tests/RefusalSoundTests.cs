using RoomEscape.Game.Audio;
using SoundMaker.Effects;

namespace RoomEscape.Content.Tests;

/// <summary>
/// The sounds that only refuse a try, as the sound table names them ("a tap that changes nothing"),
/// are the ones the game answers like silence, with the place's caption and a shake: a new one in
/// the table, or one that lost that use, is caught here.
/// </summary>
public class RefusalSoundTests
{
    [Fact]
    public void The_game_takes_exactly_the_sounds_the_table_names_for_a_tap_that_changes_nothing_as_refusals()
    {
        var refusing = SoundEffect.All.Where(e => e.Occasion.StartsWith("a tap that changes nothing", StringComparison.Ordinal)).Select(e => e.Number);
        Assert.NotEmpty(refusing);
        Assert.Equal(refusing.Order(), AudioManager.RefusalSounds.Order());
    }
}
