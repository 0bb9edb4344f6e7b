using System.Numerics;

namespace RoomEscape.Game.Room;

/// <summary>
/// The view strip: every stage picture side by side on one panel; showing stage n moves the
/// panel so that picture n lies in the visible area. The strip's position is the current view.
/// </summary>
public static class ViewStrip
{
    public const int Pitch = 2500;
    public const int FirstStage = 1;
    public const int LastStage = 210;

    /// <summary>The panel's x for a stage: -(n - 1) × 2500.</summary>
    public static float PositionOf(int stage) => -(stage - 1) * (float)Pitch;

    /// <summary>The x of stage n's picture inside the strip.</summary>
    public static float PictureX(int stage) => (stage - 1) * (float)Pitch;

    /// <summary>The stage the panel shows, or 0 when it rests between stages.</summary>
    public static int StageAt(float x)
    {
        float n = -x / Pitch + 1;
        int stage = (int)MathF.Round(n);
        return MathF.Abs(n - stage) < 1e-3f && stage is >= FirstStage and <= LastStage ? stage : 0;
    }

    public static void Show(GameObject panelRooms, int stage) =>
        panelRooms.Transform.LocalPosition = new Vector3(PositionOf(stage), 0, 0);
}
