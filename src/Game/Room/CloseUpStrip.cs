using System.Numerics;

namespace RoomEscape.Game.Room;

/// <summary>
/// The close-up strip: 41 close-ups side by side in front of the room, grouped by item. Close-up
/// k shows at x = 2500 × k (positive, unlike the view strip); the closed position is x = -2500.
/// </summary>
public static class CloseUpStrip
{
    public const int Pitch = 2500;
    public const int Count = 41;
    public const float ClosedX = -2500;

    /// <summary>How many close-ups each item has, items 1..10.</summary>
    private static readonly int[] PerItem = [3, 3, 3, 3, 3, 3, 3, 4, 4, 12];

    public static float PositionOf(int index) => index * (float)Pitch;

    /// <summary>The index k of close-up "ITEMn_m".</summary>
    public static int IndexOf(int item, int number)
    {
        if (item is < 1 or > 10 || number < 1 || number > PerItem[item - 1])
            throw new ArgumentOutOfRangeException(nameof(number), $"There is no close-up ITEM{item}_{number}");
        int k = 0;
        for (int i = 1; i < item; i++) k += PerItem[i - 1];
        return k + number - 1;
    }

    /// <summary>The close-up's name for an index, "ITEM10_4" for 32.</summary>
    public static string NameOf(int index)
    {
        for (int item = 1; item <= 10; item++)
        {
            if (index < PerItem[item - 1]) return $"ITEM{item}_{index + 1}";
            index -= PerItem[item - 1];
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>The close-up the strip shows, or -1 when closed or between close-ups.</summary>
    public static int IndexAt(float x)
    {
        float k = x / Pitch;
        int i = (int)MathF.Round(k);
        return MathF.Abs(k - i) < 1e-3f && i is >= 0 and < Count ? i : -1;
    }

    public static void Show(GameObject panelItems, int index) =>
        panelItems.Transform.LocalPosition = new Vector3(PositionOf(index), 0, 0);

    public static void Close(GameObject panelItems) =>
        panelItems.Transform.LocalPosition = new Vector3(ClosedX, 0, 0);
}
