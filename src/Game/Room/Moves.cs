namespace RoomEscape.Game.Room;

/// <summary>
/// The room's controller: owns the view strip and the close-up strip and holds the room's
/// operations, one partial file per family (stages, close-ups, navigation, items, endings, saving).
/// Its close-up operations and the close-up strip's field come from <see cref="CloseUpOwner"/>.
/// It does nothing before its first frame and nothing per frame.
/// </summary>
public sealed partial class Moves : CloseUpOwner
{
    public GameObject PanelRooms = null!;
    public GameObject Waku1 = null!;
    public GameObject Waku2 = null!;
    public GameObject Waku3 = null!;
    public GameObject Waku4 = null!;
    public GameObject Waku5 = null!;
    public GameObject Waku6 = null!;
    public GameObject Waku7 = null!;
    public GameObject Waku8 = null!;
    public GameObject Waku9 = null!;
    public GameObject Waku10 = null!;

    private void Stage(int n) => ViewStrip.Show(PanelRooms, n);
}
