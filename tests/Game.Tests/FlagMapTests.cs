/*
 * Guards the numbering of the game's flags. Reflection reads the constants of Flag, and the tests
 * compare them with the index ranges in use, while the per-item flags, which are computed, are
 * checked through Held, Selected and UsedUp.
 */
using System.Reflection;

namespace RoomEscape.Game.Tests;

public class FlagMapTests
{
    /// <summary>
    /// Both ends of a range are included. 1 to 30 are the item flags.
    /// </summary>
    private static readonly (int From, int To)[] Groups =
    [
        (0, 0), (1, 30), (78, 96), (104, 125), (147, 150),
    ];

    [Fact]
    public void Every_named_flag_is_distinct_and_inside_the_used_groups()
    {
        // IsLiteral keeps only constants; ItemCount is skipped so that it isn't checked as a flag
        // index.
        var named = typeof(Flag).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name != nameof(Flag.ItemCount))
            .Select(f => (f.Name, Index: (int)f.GetRawConstantValue()!))
            .ToList();

        Assert.Equal(named.Count, named.Select(n => n.Index).Distinct().Count());
        Assert.All(named, n => Assert.Contains(Groups, g => n.Index >= g.From && n.Index <= g.To));
        // Every form and progress flag of the map has a name.
        int[] expected = [.. Enumerable.Range(78, 19), 105, 107, 104, 106, .. Enumerable.Range(108, 18), 0, 147, 148, 149, 150];
        // Sorted lists are compared, so a missing name fails as well as an extra one. Flags 1 to
        // 30 are absent because they have no constants.
        Assert.Equal(expected.Order(), named.Select(n => n.Index).Order());
    }

    /// <summary>
    /// Held is the item number, Selected adds 10 and UsedUp adds 20: item 7 gives 7, 17 and 27.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 11, 21)]
    [InlineData(7, 7, 17, 27)]
    [InlineData(10, 10, 20, 30)]
    public void Inventory_flags_follow_the_item_number(int item, int held, int selected, int usedUp)
    {
        Assert.Equal(held, Flag.Held(item));
        Assert.Equal(selected, Flag.Selected(item));
        Assert.Equal(usedUp, Flag.UsedUp(item));
    }
}
