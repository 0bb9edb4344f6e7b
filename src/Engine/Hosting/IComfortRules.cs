using RoomEscape.Engine.Core;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Hosting;

/// <summary>What a game adds to the player's keys: the objects some keys tap, and when the reveal may show.</summary>
public interface IComfortRules
{
    /// <summary>The path of the object a key taps instead of its own meaning (the digits, Escape), or null to leave the key as it is.</summary>
    string? TapFor(World world, Key key);

    /// <summary>Asked once after every frame, whether the reveal key is held or not: may the reveal show now?</summary>
    bool RevealAllowed(World world);

    /// <summary>Whether the reveal marks this button, one a tap reaches now: a game may leave out what holds nothing to act on (an empty slot).</summary>
    bool Marks(World world, GameObject button) => true;

    /// <summary>A key the comforts give no meaning of their own (V): the game may use it.</summary>
    void KeyPressed(World world, Key key) { }

    /// <summary>Told after every frame, once the ring has followed its object, where the ring stands (null: nowhere).</summary>
    void AfterFrame(World world, GameObject? focused) { }
}

/// <summary>No game rules: Escape is the back key, the digits do nothing, the reveal always shows.</summary>
public sealed class NoComfortRules : IComfortRules
{
    public string? TapFor(World world, Key key) => null;
    public bool RevealAllowed(World world) => true;
}
