/*
 * Loads a two-object scene and checks that a path string in a Transform field becomes the very
 * Transform of the object at that path, nested child included.
 */
namespace RoomEscape.Game.Tests;

public class SceneTransformFieldTests
{
    [Fact]
    public void A_transform_field_names_another_object_of_the_scene()
    {
        using var host = TestScenes.Host(("a", """
            {"objects": [
              {"name": "Desk", "children": [{"name": "Globe"}]},
              {"name": "Dragger", "behaviours": [{"class": "MouseDrag", "fields": {"target": "Desk/Globe"}}]}
            ]}
            """)).LoadScene("a");
        Assert.Same(host.Get("Desk/Globe").Transform, host.Get<MouseDrag>().target);
    }
}
