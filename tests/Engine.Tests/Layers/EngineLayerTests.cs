using System.Reflection;

namespace RoomEscape.Engine.Tests.Layers;

/// <summary>
/// The engine's folders are layers: a type may use its own folder and the folders below it, never
/// one beside or above. The table is the one docs/engine-layers.md draws.
/// </summary>
public class EngineLayerTests
{
    private static readonly Dictionary<string, int> Rank = new()
    {
        ["Primitives"] = 0,
        ["Platform"] = 1,
        ["Core"] = 2,
        ["Ads"] = 3, ["Audio"] = 3, ["Tweening"] = 3, ["UI"] = 3,
        ["Scenes"] = 4,
        ["Hosting"] = 5,
    };

    private static readonly LayerTable Table = new(typeof(World).Assembly, "RoomEscape.Engine", Rank);

    [Fact]
    public void Every_engine_type_sits_in_a_folder_of_the_table() => Assert.Empty(Table.Outside());

    [Fact]
    public void No_engine_type_uses_a_folder_beside_or_above_its_own() => Assert.Empty(Table.Backward());

    // The check is only as good as what it sees: a use that only a method body makes must count.
    [Theory]
    [InlineData(typeof(WorldHitTest), typeof(HitTester))] // in an extension's body only
    [InlineData(typeof(PointerDispatch), typeof(TapFeedback))] // a generic method's argument
    [InlineData(typeof(HeadlessHost), typeof(RecordingAudioDevice))] // created in the constructor
    [InlineData(typeof(AudioSource), typeof(WorldAudio))] // an extension property's call
    public void The_reference_reader_sees_uses_inside_method_bodies(Type type, Type used) =>
        Assert.Contains(used, TypeReferences.Of(type).Concat(type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public).SelectMany(TypeReferences.Of)));
}
