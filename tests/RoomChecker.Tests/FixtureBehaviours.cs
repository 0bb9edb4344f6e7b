using RoomEscape.Game;

namespace RoomEscape.RoomChecker.Tests;

/// <summary>A button's behaviour that sets one flag.</summary>
public sealed class Lever : Behaviour
{
    public int Sets;
    public void Pull() => FlagManager.Instance.flags[Sets] = true;
}

/// <summary>Shows its target while one flag is set and another is not, every frame.</summary>
public sealed class ShowWhen : Behaviour
{
    public GameObject Target = null!;
    public int When = -1, Unless = -1;

    protected override void Update()
    {
        var f = FlagManager.Instance.flags;
        Target.SetActive((When < 0 || f[When]) && (Unless < 0 || !f[Unless]));
    }
}

/// <summary>The way out of a fixture room.</summary>
public sealed class Way : Behaviour
{
    public void Out() { }
}
