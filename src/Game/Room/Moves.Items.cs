using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Room;

// What the item handlers share: taking an item out of the bar.
public sealed partial class Moves
{
    /// <summary>Item n leaves the bar: used up, no longer selected, its frame hidden.</summary>
    private void Consume(int item)
    {
        Set(20 + item);
        Set(10 + item, false);
        Waku(item).SetActive(false);
    }

    private GameObject Waku(int item) => item switch
    {
        1 => Waku1, 2 => Waku2, 3 => Waku3, 4 => Waku4, 5 => Waku5,
        6 => Waku6, 7 => Waku7, 8 => Waku8, 9 => Waku9, 10 => Waku10,
        _ => throw new ArgumentOutOfRangeException(nameof(item)),
    };
}
