using RoomBuilder.Room;
using RoomEscape.Game.State;
using RoomModel;
using RoomModel.Drawing;

namespace RoomEscape.Content.Tests;

/// <summary>What the places declare the game remembers: each its own number among those the game keeps, seen on a stage of the room, and drawn by some view.</summary>
public class RememberedTests
{
    [Fact]
    public void Each_memory_has_a_number_of_its_own_that_the_game_keeps_and_a_stage_that_records_it_and_a_view_that_draws_it()
    {
        var all = Gallery.Remembered();
        Assert.True(all.Count >= 4, $"only {all.Count} memories declared");
        Assert.Equal(FlagManager.Count, Remembered.First);
        Assert.Equal(FlagManager.SeenCount, Remembered.Count);
        Assert.Equal(all.Count, all.Select(r => r.Number).Distinct().Count());
        var stages = Stages.All.Select(v => v.Number).ToHashSet();
        var drawnBy = Stages.All.SelectMany(v => v.Parts.OfType<RoomBuilder.Views.Shown>()).SelectMany(s => s.All.Concat(s.Any ?? []).Concat(s.None ?? [])).ToHashSet();
        var wrong = all.Where(r => r.Number < Remembered.First || r.Number >= Remembered.First + Remembered.Count || !stages.Contains(r.Stage)
                || !drawnBy.Contains(r.Number) || r.WhileBoxShowsCode is not (0 or 1 or 2 or 3))
            .Select(r => $"{r.What}: number {r.Number}, stage {r.Stage}, box {r.WhileBoxShowsCode}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
