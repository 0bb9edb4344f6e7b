using RoomEscape.Engine.Core;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>A text label drawn inside its object's rectangle, wrapped to its width.</summary>
public sealed class Text : Component
{
    public string Value = "";
    public float FontSize = 48;
    public Color Color = Color.Black;
    public TextAlign Align = TextAlign.Center;
    public bool Enabled = true;

    /// <summary>The lines start at the rectangle's top (a page of text under a heading) instead of sitting in its middle.</summary>
    public bool Top;
}
