using RoomEscape.Engine.Core;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.UI;

/// <summary>Draws a picture over its object's rectangle, tinted; by default it also stops taps from reaching what lies below.</summary>
public sealed class Image : Component
{
    public Picture? Picture;
    public Color Tint = Color.White;

    /// <summary>Drawing on or off; an image that is off neither draws nor stops taps.</summary>
    public bool Enabled = true;

    /// <summary>Whether the image stops taps (a window's background does; a decoration may not).</summary>
    public bool BlocksTaps = true;
}
