using RoomEscape.Game;
using RoomEscape.RoomChecker.Checking;

namespace RoomEscape.RoomChecker.Tests;

/// <summary>The checker's map of the whole room from a new game, made once for the tests that read it.</summary>
public static class RoomMap
{
    private static readonly Lazy<CheckResult> room1 = new(() => new RoomExplorer(GameSetup.CreateHeadless, "room1", new CheckOptions()).Run());

    public static CheckResult Room1 => room1.Value;
}
