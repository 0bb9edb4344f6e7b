namespace RoomEscape.Engine.Ads;

/// <summary>A banner's size in density-independent units (screen pixels = units × device scale).</summary>
public readonly record struct AdSize(int Width, int Height);

/// <summary>The edge of the screen a banner is anchored at.</summary>
public enum AdPosition { Top, Bottom }
