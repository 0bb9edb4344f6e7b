/*
 * Inspects the built product assemblies by reflection. Each is reached through one type it holds,
 * then its type names and references are compared with what is forbidden. LooksLikeDouble holds
 * the naming rule, and a theory of its own pins that rule down.
 */
using System.Reflection;
using RoomEscape.Desktop;
using RoomEscape.Game;
using RoomEscape.HouseAds;

namespace RoomEscape.Desktop.Tests;

/// <summary>What the product assemblies may hold: no test doubles, and an engine that knows the house ads only as <see cref="IAdsService"/>.</summary>
public class ProductAssemblyTests
{
    private static readonly Assembly[] Products =
        [typeof(World).Assembly, typeof(HouseAdsService).Assembly, typeof(GameSetup).Assembly, typeof(OptionParser).Assembly];

    // The window tests' drivers, compiled only into the build with test hooks (the Debug build these tests run).
    private const string HooksNamespace = "RoomEscape.Desktop.Testing";

    /// <summary>
    /// Case matters, and "StandIn" counts only at the end, so "StandInTable" is no double.
    /// </summary>
    public static bool LooksLikeDouble(string name) =>
        name.StartsWith("Fake", StringComparison.Ordinal) || name.EndsWith("Fake", StringComparison.Ordinal)
        || name.EndsWith("StandIn", StringComparison.Ordinal);

    [Fact]
    public void NoProductAssemblyHoldsATestDouble()
    {
        // GetTypes includes private and nested types. Only the exact hooks namespace is exempt; a
        // namespace below it would still be checked.
        var doubles = Products
            .SelectMany(a => a.GetTypes())
            .Where(t => t.Namespace != HooksNamespace && LooksLikeDouble(t.Name))
            .Select(t => $"{t.Assembly.GetName().Name}: {t.FullName}");
        Assert.Empty(doubles);
    }

    [Fact]
    public void NoProductAssemblyReferencesTheTestSupport()
    {
        // The C# compiler records only the references the code uses, so this finds real use, not a
        // mere project entry.
        foreach (var a in Products)
            Assert.DoesNotContain(a.GetReferencedAssemblies(), r => r.Name == "RoomEscape.TestSupport");
    }

    [Fact]
    public void TheEngineKnowsNothingOfTheHouseAds()
    {
        var engine = typeof(World).Assembly;
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), r => r.Name == typeof(HouseAdsService).Assembly.GetName().Name);
        // The reference check cannot see ad types declared in the engine itself; this search by
        // name prefix does.
        Assert.Empty(engine.GetTypes().Where(t => t.Name.StartsWith("House", StringComparison.Ordinal) || t.Name.StartsWith("AdLayer", StringComparison.Ordinal)).Select(t => t.FullName));
    }

    [Theory]
    [InlineData("FakeAds", true)]
    [InlineData("AdsFake", true)]
    [InlineData("X11StandIn", true)]
    [InlineData("HouseAds", false)]
    [InlineData("StandInTable", false)]
    public void DoublesAreKnownByName(string name, bool isDouble) => Assert.Equal(isDouble, LooksLikeDouble(name));
}
