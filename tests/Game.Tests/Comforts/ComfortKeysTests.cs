using System.Reflection;
using RoomEscape.Game;
using Xunit;

namespace RoomEscape.Game.Tests.Comforts;

public class ComfortKeysTests
{
    [Fact]
    public void Every_comfort_switch_is_kept_apart_from_the_saved_game()
    {
        // A switch whose key is missing here would be written into the save, beside the flags.
        var keys = typeof(ComfortKeys).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(ComfortKeys).Namespace)
            .Select(t => t.GetField("PreferenceKey", BindingFlags.Public | BindingFlags.Static))
            .Where(f => f is { IsLiteral: true })
            .Select(f => (string)f!.GetRawConstantValue()!)
            .ToList();

        Assert.Contains(ReducedMotion.PreferenceKey, keys);
        Assert.Equal(keys.Order(), ComfortKeys.All.Order());
    }
}
