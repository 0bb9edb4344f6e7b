namespace RoomBuilder.Views;

public enum ViewKind { Wall, FixedZoom, Zoom, Result, Sequence }

/// <summary>One stage of the view strip: what its picture shows and what lies on it.</summary>
/// <param name="Left">For a wall, the stage its left arrow shows (and <paramref name="Right"/> its right arrow).</param>
public sealed record StageView(int Number, ViewKind Kind, string Picture, Part[] Parts, int Left = 0, int Right = 0);

/// <summary>One close-up of the close-up strip; <paramref name="Icon"/> is the item picture it shows large.</summary>
public sealed record CloseUpView(string Name, string Shows, Part[] Parts, string? Icon = null)
{
    /// <summary>The item's name, shown on a plate at the foot of the close-up (it is the view a pickup or a change of form shows).</summary>
    public Scene.Words? Title { get; init; }

    /// <summary>No operation shows it: it keeps the stand-in picture and its close button only.</summary>
    public bool Unused { get; init; }
}

/// <summary>The short forms the stage and close-up tables are written in.</summary>
public static class ViewForms
{
    public static StageView Wall(int n, int Left, int Right, string picture, params Part[] parts) => new(n, ViewKind.Wall, picture, parts, Left, Right);
    public static StageView FixedZoom(int n, string picture, params Part[] parts) => new(n, ViewKind.FixedZoom, picture, parts);
    public static StageView Zoom(int n, string picture, params Part[] parts) => new(n, ViewKind.Zoom, picture, parts);
    public static StageView Result(int n, string picture, params Part[] parts) => new(n, ViewKind.Result, picture, parts);
    public static StageView Sequence(int n, string picture, params Part[] parts) => new(n, ViewKind.Sequence, picture, parts);

    public static CloseUpView CloseUp(string name, string shows, string? icon, params Part[] parts) => new(name, shows, parts, icon);

    /// <summary>A close-up that nothing shows: the stand-in picture and its close button only.</summary>
    public static CloseUpView Plain(string name) => new(name, "not used", []) { Unused = true };
}
