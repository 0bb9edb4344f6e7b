namespace RoomEscape.Game.Comforts;

/// <summary>
/// Makes the texts of its window (every object below its own, shown or not) larger while the
/// player's larger-text setting is on, and gives them back their own sizes when it is off; with
/// <see cref="WholeScreen"/>, every text of its scene, lists opened later included. Sizes a
/// text gets from elsewhere (a language's own size) are taken as its size. The renderer wraps a
/// larger text and, when it would overflow its rectangle, draws it smaller, so no layout moves.
/// </summary>
public sealed class LargerText : Behaviour
{
    /// <summary>Every text of the scene, not only those below this object.</summary>
    public bool WholeScreen;

    private readonly Dictionary<Text, (float Own, float Shown)> sizes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> gone = new();

    private bool wasLarger;

    protected override void Update()
    {
        bool larger = TextSize.IsLarger(World.Preferences);
        // With the setting off every text keeps its own size: nothing to walk, once they are given back.
        if (!larger && !wasLarger) return;
        wasLarger = larger;
        if (!WholeScreen) Walk(GameObject, larger);
        else
        {
            var roots = World.Roots;
            for (int i = 0; i < roots.Count; i++)
                if (roots[i].SceneName == GameObject.SceneName) Walk(roots[i], larger);
        }
        if (!larger) sizes.Clear();
        else if (Time.FrameCount % 600 == 0) Forget();
    }

    private void Walk(GameObject o, bool larger)
    {
        if (o.IsDestroyed) return;
        if (o.GetComponent<Text>() is { } text) Apply(text, larger);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], larger);
    }

    private void Apply(Text text, bool larger)
    {
        if (!sizes.TryGetValue(text, out var s) || text.FontSize != s.Shown) s = (text.FontSize, text.FontSize);
        float want = larger ? s.Own * TextSize.LargerBy : s.Own;
        text.FontSize = want;
        sizes[text] = (s.Own, want);
    }

    // The rows of a closed list go; so do their sizes.
    private void Forget()
    {
        gone.Clear();
        foreach (var (text, _) in sizes)
            if (text.IsDestroyed) gone.Add(text);
        foreach (var text in gone) sizes.Remove(text);
    }
}
