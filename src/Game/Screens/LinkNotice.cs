using System.Numerics;
using RoomEscape.Game.Presentation;

namespace RoomEscape.Game.Screens;

/// <summary>
/// Tells the player, over whatever is on screen, that a link could not be opened, with its address
/// so it can be typed into a browser by hand. Made when needed in any scene that opens links, so no
/// scene has to carry it. OK (or Escape) closes it; nothing beneath takes a tap meanwhile.
/// </summary>
public sealed class LinkNotice : Behaviour
{
    public const string ObjectName = "LinkNotice";

    private static readonly Color Cream = new(0xf3, 0xe2, 0xb8);
    private static readonly Color Brass = new(0xe8, 0xc9, 0x82);
    private static readonly Color Dark = new(0x2a, 0x1a, 0x10);

    private Text address = null!;

    /// <summary>The address shown, or "" for a link that is not set at all.</summary>
    public string Address => address.Value;

    /// <summary>Shows the notice for the link (or shows the new address in the one already up) and returns it.</summary>
    public static LinkNotice Show(World world, string url)
    {
        var notice = world.FindObjectOfType<LinkNotice>() ?? Make(world);
        notice.address.Value = url;
        return notice;
    }

    public void Close() => Destroy(GameObject);

    private static LinkNotice Make(World world)
    {
        var pictures = GameSetup.PicturesOf(world);
        var (message, ok) = Texts(world.App.SystemLanguage);
        var root = world.CreateObject(ObjectName);
        var notice = root.AddComponent(new LinkNotice());
        Picture(root, pictures, "ui/shade.svg", 1080, 1920); // takes the taps meant for what lies beneath

        var frame = world.CreateObject("Frame", root);
        Picture(frame, pictures, "ui/window.svg", 900, 560);
        Label(world, frame, "Message", message, 56, Cream, -130, 800, 170);
        notice.address = Label(world, frame, "Address", "", 36, Brass, 10, 800, 110);

        var button = world.CreateObject("OK", frame);
        button.Transform.LocalPosition = new Vector3(0, 170, 0);
        Picture(button, pictures, "ui/button.svg", 320, 120);
        Tappable(button, notice);
        Label(world, button, "Label", ok, 56, Dark, 0, 280, 120);
        return notice;
    }

    /// <summary>The notice's message and its button's label in the player's language.</summary>
    public static (string Message, string Ok) Texts(string? language) => SystemLanguages.Of(language) switch
    {
        TextLanguage.Japanese => ("リンクを開けませんでした。", "閉じる"),
        TextLanguage.Korean => ("링크를 열 수 없습니다.", "닫기"),
        TextLanguage.TraditionalChinese => ("無法開啟連結。", "關閉"),
        _ => ("The link could not be opened.", "OK"),
    };

    private static void Picture(GameObject o, PictureCatalog pictures, string path, float w, float h)
    {
        o.Transform.Size = new Vector2(w, h);
        o.AddComponent(new Image { Picture = pictures.TryGet(path, out _) });
    }

    private static void Tappable(GameObject o, LinkNotice notice)
    {
        var button = o.AddComponent(new Button());
        button.AddCall(new BoundOperation(notice, nameof(Close), notice.Close));
    }

    private static Text Label(World world, GameObject parent, string name, string value, float size, Color color, float y, float w, float h)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        o.Transform.Size = new Vector2(w, h);
        return o.AddComponent(new Text { Value = value, FontSize = size, Color = color });
    }
}
