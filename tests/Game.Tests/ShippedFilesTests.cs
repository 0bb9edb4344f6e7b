namespace RoomEscape.Game.Tests;

/// <summary>
/// A missing picture or sound no longer stops a scene from loading (the player gets a placeholder
/// or silence), so the shipped scenes are held to naming only files that are there.
/// </summary>
public class ShippedFilesTests
{
    [Theory]
    [MemberData(nameof(MonkeyTests.Scenes), MemberType = typeof(MonkeyTests))]
    public void Every_picture_and_sound_a_shipped_scene_names_is_there(string scene) =>
        Assert.Empty(GameSetup.CreateScenes().Read(scene).MissingFiles);
}
