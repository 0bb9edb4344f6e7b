using System.Numerics;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Presentation;

/// <summary>
/// Turns an object by dragging, one degree per pixel, once the room's progress allows it (flag 110,
/// 111 or 112): horizontal movement turns it about the vertical world axis, vertical movement about
/// the horizontal one. A release after a last step longer than 8 pixels lets it coast on, slowing down.
/// Idle: not <see cref="down"/>, <see cref="_inertia"/> 0; dragging: <see cref="down"/>;
/// coasting: not <see cref="down"/>, 0.05 &lt; <see cref="_inertia"/> &lt;= 0.97.
/// </summary>
public sealed class MouseDrag : Behaviour
{
    /// <summary>A longer last step starts coasting.</summary>
    public const float FlingPixels = 8.0f;

    /// <summary>The object to turn; the behaviour's own when the scene names none.</summary>
    public Transform? target;
    /// <summary>A drag is under way.</summary>
    public bool down;
    /// <summary>Upper bound of the squared length of the coasting step.</summary>
    [FieldRange(0, 1000)]
    public float limit = 0.1f;

    // The drag's working state: public so that it can be looked at, never set by a scene.
    /// <summary>Coasting factor: 1 when coasting starts, times 0.97 each frame.</summary>
    public float _inertia;
    public float _prevX;
    public float _prevY;
    /// <summary>The last pointer step (previous minus current position); while coasting, the coasting step.</summary>
    public Vector2 _delta = Vector2.Zero;

    protected override void Awake()
    {
        if (target is null) target = Transform;
    }

    protected override void Update()
    {
        // Start
        if (Input.PointerDown && (Store.F(110) || Store.F(111) || Store.F(112)))
        {
            _delta = Vector2.Zero;
            _prevX = Input.PointerX;
            _prevY = Input.PointerY;
            down = true;
        }
        // Release
        if (Input.PointerUp)
        {
            down = false;
            if (_delta.Length() > FlingPixels)
            {
                // Clamped by hand: Math.Clamp throws on a negative limit from a scene.
                float sq = _delta.LengthSquared();
                float s = sq < 0 ? 0 : sq > limit ? limit : sq;
                _delta = Vector2.Normalize(_delta) * s;
                _inertia = 1.0f;
            }
        }
        // Drag
        if (down)
        {
            _delta = new Vector2(_prevX - Input.PointerX, _prevY - Input.PointerY);
            _prevX = Input.PointerX;
            _prevY = Input.PointerY;
            Turn(-_delta.Y, _delta.X);
            return;
        }
        // Coast
        if (_inertia < 0) return;
        _inertia *= 0.97f;
        if (_inertia > 0.05f) Turn(-_inertia * _delta.Y, _inertia * _delta.X);
        else _inertia = 0;
    }

    /// <summary>Turns the target by the Euler angles (x, y, 0) in degrees about the world axes: first about x, then about y.</summary>
    private void Turn(float xDegrees, float yDegrees)
    {
        var t = target ?? Transform;
        t.RotateAroundWorldAxis(Vector3.UnitX, xDegrees);
        t.RotateAroundWorldAxis(Vector3.UnitY, yDegrees);
    }
}
