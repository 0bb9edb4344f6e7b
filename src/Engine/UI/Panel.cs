using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.UI;

/// <summary>A container; with <see cref="Clip"/> its children are drawn and tapped only inside its rectangle.</summary>
public sealed class Panel : Component
{
    public bool Clip;
}
