using System.Numerics;
using System.Reflection;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Core;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Primitives;
using RoomEscape.Engine.UI;

namespace RoomEscape.Engine.Scenes;

/// <summary>A scene file read and checked: it can be instantiated into a world any number of times.</summary>
public sealed class SceneDefinition : IScene
{
    private readonly List<MissingFile> missing;

    internal SceneDefinition(string file, List<ObjectDef> roots, List<MissingFile>? missing = null)
    {
        File = file;
        Roots = roots;
        this.missing = missing ?? new();
    }

    public string File { get; }
    internal List<ObjectDef> Roots { get; }

    /// <summary>
    /// What the scene names that is not there, one message each (file, object, field, the file
    /// that is missing and what happens instead); logged once a run when the scene is loaded.
    /// </summary>
    public IReadOnlyList<string> MissingFiles => missing.ConvertAll(m => m.Message);

    /// <summary>
    /// Creates the scene's objects as roots of the world, binds fields and buttons; creation steps
    /// are the caller's. Returns the players that start on their own once the scene is awake.
    /// </summary>
    public Action Instantiate(World world)
    {
        foreach (var m in missing)
            if (m.Folder.FirstReport(m.Path)) world.Log.Error(m.Message);
        var made = new Dictionary<ObjectDef, GameObject>(ReferenceEqualityComparer.Instance);
        var pending = new List<(Behaviour Behaviour, BehaviourDef Def)>();
        foreach (var r in Roots) Build(world, r, null, made, pending);
        foreach (var (behaviour, def) in pending)
            foreach (var f in def.Fields)
                f.Set(behaviour, f.Value.Make(made));
        foreach (var (def, o) in made)
        {
            if (def.Button is not null)
                foreach (var call in def.Button.Calls)
                    if (Bind(call, made) is { } op) o.GetComponent<Button>()!.AddCall(op);
            if (def.Slider is not null)
                foreach (var call in def.Slider.Calls)
                    if (Bind(call, made) is { } op) o.GetComponent<Slider>()!.AddCall(op);
        }
        var autoPlay = new List<AudioSource>();
        foreach (var o in made.Values)
            if (o.GetComponent<AudioSource>() is { PlayOnAwake: true } s) autoPlay.Add(s);
        return () =>
        {
            foreach (var player in autoPlay)
                if (!player.IsDestroyed && player.GameObject.ActiveInHierarchy) player.Play();
        };
    }

    /// <summary>The call bound to its behaviour; null when that behaviour could not be made.</summary>
    private static BoundOperation? Bind(CallDef call, Dictionary<ObjectDef, GameObject> made) =>
        made[call.Target].GetComponent(call.Type) is Behaviour target
            ? new BoundOperation(target, call.Method.Name, Operations.Bind(target, call.Method))
            : null;

    private static void Build(World world, ObjectDef d, GameObject? parent, Dictionary<ObjectDef, GameObject> made,
        List<(Behaviour, BehaviourDef)> pending)
    {
        var o = world.CreateObject(d.Name, parent);
        made[d] = o;
        o.SetActive(d.Active);
        o.Transform.LocalPosition = d.Position;
        o.Transform.LocalScale = d.Scale;
        o.Transform.Size = d.Size;
        if (d.Rotation is { } e) o.Transform.SetEulerAngles(e.X, e.Y, e.Z);
        if (d.Image is { } img)
            o.AttachLoaded(new Image { Picture = img.Picture, Tint = img.Tint, Enabled = img.Enabled, BlocksTaps = img.BlocksTaps });
        if (d.Text is { } t)
            o.AttachLoaded(new Text { Value = t.Value, FontSize = t.FontSize, Color = t.Color, Align = t.Align, Enabled = t.Enabled, Top = t.Top });
        if (d.Panel is { } p) o.AttachLoaded(new Panel { Clip = p.Clip });
        if (d.Slider is { } s)
        {
            var slider = new Slider { MinValue = s.Min, MaxValue = s.Max };
            slider.Value = s.Value;
            o.AttachLoaded(slider);
        }
        if (d.Button is { } b) o.AttachLoaded(new Button { Interactable = b.Interactable });
        if (d.Audio is { } a) o.AttachLoaded(new AudioSource { Clip = a.Clip, Loop = a.Loop, Volume = a.Volume, PlayOnAwake = a.PlayOnAwake });
        foreach (var bd in d.Behaviours)
        {
            Behaviour behaviour;
            try
            {
                behaviour = bd.Binding is { } binding ? binding.Make() : (Behaviour)Activator.CreateInstance(bd.Type)!;
            }
            catch (Exception failed) when (bd.Binding is not null || failed is TargetInvocationException { InnerException: not null })
            {
                // Game code in a constructor: the old scene is gone already, so go on without this one.
                var inner = failed is TargetInvocationException { InnerException: { } i } ? i : failed;
                world.Log.Error($"{bd.Type.Name} on {o.Path} could not be made: {Excerpt.Reason(inner)}");
                continue;
            }
            behaviour.Enabled = bd.Enabled;
            o.AttachLoaded(behaviour);
            pending.Add((behaviour, bd));
        }
        foreach (var c in d.Children) Build(world, c, o, made, pending);
        o.GetComponent<Slider>()?.PlaceHandle();
    }
}

internal sealed class ObjectDef
{
    public required string Name;
    public required string Path;
    public bool Active = true;
    public Vector3 Position;
    public Vector3? Rotation;
    public Vector3 Scale = Vector3.One;
    public Vector2 Size;
    public ImageDef? Image;
    public TextDef? Text;
    public ButtonDef? Button;
    public SliderDef? Slider;
    public PanelDef? Panel;
    public AudioDef? Audio;
    public readonly List<BehaviourDef> Behaviours = new();
    public readonly List<ObjectDef> Children = new();

    /// <summary>Whether the object will carry a component that a field of this type can hold (a base type such as Component too).</summary>
    public bool Has(Type componentType) =>
        (Image is not null && componentType.IsAssignableFrom(typeof(Image)))
        || (Text is not null && componentType.IsAssignableFrom(typeof(Text)))
        || (Button is not null && componentType.IsAssignableFrom(typeof(Button)))
        || (Slider is not null && componentType.IsAssignableFrom(typeof(Slider)))
        || (Panel is not null && componentType.IsAssignableFrom(typeof(Panel)))
        || (Audio is not null && componentType.IsAssignableFrom(typeof(AudioSource)))
        || Behaviours.Any(b => componentType.IsAssignableFrom(b.Type));
}

/// <summary>A file a scene names that is not in its folder.</summary>
internal sealed record MissingFile(IAssetFolder Folder, string Path, string Message);

internal sealed record ImageDef(Picture? Picture, Color Tint, bool Enabled, bool BlocksTaps);
internal sealed record TextDef(string Value, float FontSize, Color Color, TextAlign Align, bool Enabled, bool Top = false);
internal sealed record SliderDef(float Min, float Max, float Value, List<CallDef> Calls);
internal sealed record PanelDef(bool Clip);
internal sealed record AudioDef(AudioClip? Clip, bool Loop, float Volume, bool PlayOnAwake);
internal sealed record ButtonDef(List<CallDef> Calls, bool Interactable);
internal sealed record CallDef(ObjectDef Target, Type Type, MethodInfo Method);
/// <summary>A behaviour of the scene; <paramref name="Binding"/> is its generated code (null for a class built without it, made by reflection).</summary>
internal sealed record BehaviourDef(Type Type, bool Enabled, List<FieldBinding> Fields, BehaviourBinding? Binding);
internal sealed record FieldBinding(FieldInfo Field, ValueDef Value, Action<Behaviour, object?> Set);

/// <summary>A field's value as the scene gives it; made anew for every instantiation so no two loads share an array.</summary>
internal abstract class ValueDef
{
    public abstract object? Make(Dictionary<ObjectDef, GameObject> made);
}

internal sealed class ConstantValue(object? value) : ValueDef
{
    public override object? Make(Dictionary<ObjectDef, GameObject> made) => value;
}

internal sealed class ReferenceValue(ObjectDef target, Type? component) : ValueDef
{
    public override object? Make(Dictionary<ObjectDef, GameObject> made)
    {
        var o = made[target];
        return component is null ? o : o.GetComponent(component);
    }
}

internal sealed class TransformValue(ObjectDef target) : ValueDef
{
    public override object? Make(Dictionary<ObjectDef, GameObject> made) => made[target].Transform;
}

internal sealed class ArrayValue(Type elementType, bool isList, List<ValueDef?> items) : ValueDef
{
    public override object? Make(Dictionary<ObjectDef, GameObject> made)
    {
        var array = Array.CreateInstance(elementType, items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i]?.Make(made), i);
        if (!isList) return array;
        var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        foreach (var item in array) list.Add(item);
        return list;
    }
}
