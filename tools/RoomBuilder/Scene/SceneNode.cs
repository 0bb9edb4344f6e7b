/*
 * Builds a tree of scene objects through chained calls and turns it into JSON. The chained methods
 * change the node in place and return that same instance, so a node reused in two places stays one
 * shared object. Setting a position, size, image, text, call list or slider again replaces the
 * earlier value, while With and Carrying append. SceneJson.Write calls ToJson on the roots, which
 * recurses through Children and leaves out whatever is unset or at its default.
 */
using System.Text.Json.Nodes;

namespace RoomBuilder.Scene;

/// <summary>One object of the scene file, with only the keys it uses; written in a fixed key order.</summary>
public sealed class SceneNode(string name)
{
    /// <summary>
    /// Walk joins names with '/', so a slash inside a name would make one node's path read as two
    /// levels.
    /// </summary>
    public string Name { get; } = name.Contains('/') ? throw new RoomTableException($"an object name may not hold '/': \"{name}\"") : name;
    public bool Active { get; set; } = true;
    public (double X, double Y)? Position { get; set; }
    public (double W, double H)? Size { get; set; }
    public ImageSpec? Image { get; set; }
    public TextSpec? Text { get; set; }
    public List<string>? Calls { get; set; }
    public bool Clip { get; set; }
    public JsonObject? Audio { get; set; }
    public JsonObject? SliderSpec { get; set; }
    public List<BehaviourSpec> Behaviours { get; } = new();
    public List<SceneNode> Children { get; } = new();

    public SceneNode At(double x, double y) { Position = (x, y); return this; }
    public SceneNode Sized(double w, double h) { Size = (w, h); return this; }
    /// <summary>
    /// A null picture still sets Image, so the node gets an "image" object without a "picture" key;
    /// ViewMaker uses this for buttons that draw nothing but take taps.
    /// </summary>
    public SceneNode Showing(string? picture, string? tint = null, bool blocksTaps = true)
    {
        Image = new ImageSpec(picture, tint, blocksTaps);
        return this;
    }
    public SceneNode Saying(string value, double fontSize, string color, string align = "center")
    {
        // Replaces the whole spec, which puts Top back to false, so FromTop has to come after this
        // call; before any text is set, FromTop fails on the null Text.
        Text = new TextSpec(value, fontSize, color, align);
        return this;
    }
    public SceneNode Calling(IEnumerable<string> calls) { Calls = calls.ToList(); return this; }
    public SceneNode Slider(double min, double max, double value, string call)
    {
        SliderSpec = new JsonObject { ["min"] = min, ["max"] = max, ["value"] = value, ["calls"] = new JsonArray(call) };
        return this;
    }
    public SceneNode Hidden() { Active = false; return this; }
    /// <summary>Its text starts at the top of its rectangle, as a page does under its heading.</summary>
    public SceneNode FromTop() { Text = Text! with { Top = true }; return this; }
    public SceneNode With(params SceneNode[] children) { Children.AddRange(children); return this; }
    public SceneNode With(IEnumerable<SceneNode> children) { Children.AddRange(children); return this; }
    public SceneNode Carrying(string cls, JsonObject? fields = null) { Behaviours.Add(new BehaviourSpec(cls, fields)); return this; }

    /// <summary>Every node of this subtree with its scene path, parents first.</summary>
    public IEnumerable<(string Path, SceneNode Node)> Walk(string? parentPath = null)
    {
        // A root "Room" with a child "Close" yields "Room", then "Room/Close". The walk is lazy,
        // so adding to Children while enumerating it breaks the enumeration.
        string path = parentPath is null ? Name : $"{parentPath}/{Name}";
        yield return (path, this);
        foreach (var child in Children)
            foreach (var item in child.Walk(path))
                yield return item;
    }

    public JsonObject ToJson()
    {
        // Two siblings with one name would share a path. Names are compared by exact case, and
        // only among direct children; each child checks its own when its ToJson runs below.
        var names = new HashSet<string>();
        foreach (var c in Children)
            if (!names.Add(c.Name)) throw new RoomTableException($"\"{Name}\" has two children named \"{c.Name}\"");

        var o = new JsonObject { ["name"] = Name };
        if (!Active) o["active"] = false;
        if (Position is { } p) o["position"] = new JsonArray(Round(p.X), Round(p.Y));
        if (Size is { } s) o["size"] = new JsonArray(Round(s.W), Round(s.H));
        if (Image is { } im)
        {
            var image = new JsonObject();
            if (im.Picture is not null) image["picture"] = im.Picture;
            if (im.Tint is not null) image["tint"] = im.Tint;
            if (!im.BlocksTaps) image["blocksTaps"] = false;
            o["image"] = image;
        }
        if (Text is { } t)
        {
            o["text"] = new JsonObject { ["value"] = t.Value, ["fontSize"] = Round(t.FontSize), ["color"] = t.Color, ["align"] = t.Align };
            if (t.Top) o["text"]!["top"] = true;
        }
        // A JsonNode can have only one parent, so a copy goes into the result; attaching the
        // original would make a second ToJson call throw.
        if (SliderSpec is not null) o["slider"] = SliderSpec.DeepClone();
        // The order of the calls is kept, and an empty list still writes a "button", unlike a null
        // one.
        if (Calls is not null) o["button"] = new JsonObject { ["calls"] = new JsonArray(Calls.Select(c => (JsonNode)c).ToArray()) };
        if (Clip) o["panel"] = new JsonObject { ["clip"] = true };
        if (Audio is not null) o["audio"] = Audio.DeepClone();
        if (Behaviours.Count > 0)
            o["behaviours"] = new JsonArray(Behaviours.Select(b => (JsonNode)b.ToJson()).ToArray());
        if (Children.Count > 0) o["children"] = new JsonArray(Children.Select(c => (JsonNode)c.ToJson()).ToArray());
        return o;
    }

    // Positions come from fractions of the picture; two decimals keep float noise out of the file.
    private static double Round(double v)
    {
        double r = Math.Round(v, 2);
        // Rounding -0.004 gives negative zero, which equals 0 and would be written as "-0";
        // returning the literal 0 drops the sign.
        return r == 0 ? 0 : r;
    }
}

public sealed record ImageSpec(string? Picture, string? Tint, bool BlocksTaps);

public sealed record TextSpec(string Value, double FontSize, string Color, string Align, bool Top = false);

public sealed record BehaviourSpec(string Class, JsonObject? Fields)
{
    public JsonObject ToJson()
    {
        var o = new JsonObject { ["class"] = Class };
        // Copied for the same single-parent reason as the slider, which also lets several
        // behaviours share one Fields object.
        if (Fields is not null) o["fields"] = Fields.DeepClone();
        return o;
    }
}

/// <summary>A table of the room that cannot be turned into a scene: the message names the entry.</summary>
public sealed class RoomTableException(string message) : Exception(message);
