/*
 * Turns a scene's JSON text into a checked SceneDefinition, or throws a SceneFileException at the
 * first mistake. Work runs in two passes over one Parser: ReadObjects walks the tree, builds an
 * ObjectDef per object and sets aside whatever may point at other objects; ResolveLinks then reads
 * behaviours, their fields, and button and slider calls. The second pass relies on the path table
 * and the behaviour lists being complete, so the two must stay in this order. Object references
 * end as ObjectDefs, which SceneDefinition.Instantiate swaps for live objects on each load.
 * Missing picture and sound files are collected along the way and handed over with the result.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Core;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Primitives;
using RoomEscape.Engine.UI;

namespace RoomEscape.Engine.Scenes;

/// <summary>
/// Reads a scene file (JSON, comments and trailing commas allowed) and checks all of it: keys,
/// classes, fields and the kinds of their values, object references, pictures and button
/// operations. Every error names the file and the path of the object it is about. A picture or
/// sound file that is not there is no error: the scene loads without it (see <see cref="SceneDefinition.MissingFiles"/>).
/// </summary>
public static class SceneParser
{
    private static readonly JsonDocumentOptions DocOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Must agree with the cases of the switch in ReadObject: a key added only here would be
    /// accepted and ignored, a case added only there would be refused before it is reached. The
    /// comparison is case-sensitive, so "Active" is an unknown key.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys =
        ["name", "active", "position", "rotation", "scale", "size", "image", "text", "button", "slider", "panel", "audio", "behaviours", "children"];

    /// <summary>
    /// The file name is used only in messages; nothing is read from disk under it. Without a sound
    /// catalog a scene still parses, as long as it names no sound.
    /// </summary>
    public static SceneDefinition Parse(string file, string json, TypeRegistry types, PictureCatalog pictures, SoundCatalog? sounds = null)
    {
        JsonDocument doc;
        try
        {
            // Depth and repeated keys first: the document would keep the last of two and go on.
            if (JsonCheck.RepeatedKeys(json) is [var twice, ..])
                throw new JsonException($"{JsonCheck.Twice(twice)}; the scene is refused");
            doc = JsonDocument.Parse(json, DocOptions);
        }
        catch (JsonException e)
        {
            // The exception thrown above for repeated keys carries no line number, so its message
            // is shown as it stands; an error from the JSON reader has one and goes through
            // JsonCheck.NotValid.
            throw new SceneFileException($"{file}: (scene): {(e.LineNumber is null ? e.Message : JsonCheck.NotValid(e))}", e);
        }
        // JsonElements read from the document are valid only until it is disposed, so both passes
        // finish inside this block. The definition that leaves it holds no JsonElement.
        using (doc)
        {
            var p = new Parser(file, types, pictures, sounds);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw p.Error("(scene)", "the file must hold an object with \"objects\"");
            // Checked before "objects" is looked up, so a misspelt key is named itself rather than
            // reported as a missing "objects".
            foreach (var prop in root.EnumerateObject())
                if (prop.Name != "objects") throw p.Error("(scene)", $"unknown key \"{prop.Name}\"");
            if (!root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
                throw p.Error("(scene)", "\"objects\" must be an array of objects");
            var roots = p.ReadObjects(objects, null);
            // Has to follow the whole tree: a link in the first object may name the last one.
            p.ResolveLinks();
            return new SceneDefinition(file, roots, p.Missing);
        }
    }

    /// <summary>
    /// Gathers paths, links and missing files as it reads, so one instance serves one parse;
    /// reusing it would make the paths of a second scene clash with those of the first.
    /// </summary>
    private sealed class Parser(string file, TypeRegistry types, PictureCatalog pictures, SoundCatalog? sounds)
    {
        /// <summary>
        /// Each object under its full path, such as "Room/Door"; filled by ReadObject, then used to
        /// find the targets of references and the carriers of a class.
        /// </summary>
        private readonly Dictionary<string, ObjectDef> byPath = new(StringComparer.Ordinal);
        /// <summary>
        /// The three link lists pair an owner with JSON that cannot be judged yet. They keep the
        /// order of the file, which decides the order of behaviours and calls on each owner.
        /// </summary>
        private readonly List<(ObjectDef Owner, JsonElement Behaviours)> behaviourLinks = new();
        private readonly List<(ObjectDef Owner, JsonElement Button)> buttonLinks = new();
        private readonly List<(ObjectDef Owner, JsonElement Slider)> sliderLinks = new();

        // A line a player can read: the object's path and any value in it are quoted short (a name may be 450 KB).
        public SceneFileException Error(string path, string what) => new($"{Excerpt.Of(file, 80)}: {Excerpt.Of(path, 160)}: {Excerpt.Of(what, 400)}");

        /// <summary>
        /// Calls itself through ReadObject for children. The recursion is bounded, because the
        /// document is parsed with the reader's default limit of 64 nested levels. Siblings keep
        /// their file order, and Build creates them in that order.
        /// </summary>
        public List<ObjectDef> ReadObjects(JsonElement array, ObjectDef? parent)
        {
            var list = new List<ObjectDef>();
            foreach (var e in array.EnumerateArray()) list.Add(ReadObject(e, parent));
            return list;
        }

        private ObjectDef ReadObject(JsonElement e, ObjectDef? parent)
        {
            // Until the name is known there is no path of its own to quote, so errors up to that
            // point name the parent.
            string where = parent is null ? "(scene)" : parent.Path;
            if (e.ValueKind != JsonValueKind.Object) throw Error(where, "each object must be a JSON object");
            if (!e.TryGetProperty("name", out var nameEl) || nameEl.ValueKind != JsonValueKind.String || nameEl.GetString() is not { Length: > 0 } name)
                throw Error(where, "an object needs a \"name\" (a non-empty string)");
            // The slash separates the steps of a path. A root named "A/B" would otherwise share
            // its path with the child "B" of a root "A".
            if (name.Contains('/')) throw Error(where, $"the name \"{Excerpt.Of(name)}\" may not contain '/'");
            string path = parent is null ? name : parent.Path + "/" + name;
            // Reserves the path with a null that is replaced two statements later, before any
            // child is read, so no lookup meets it.
            if (!byPath.TryAdd(path, null!)) throw Error(path, "two objects have this path; names of siblings must differ");
            var d = new ObjectDef { Name = name, Path = path };
            byPath[path] = d;
            // Keys may come in any order, since no case depends on another. The name was read
            // above; it passes the key check here and has no case of its own.
            foreach (var prop in e.EnumerateObject())
            {
                if (!ObjectKeys.Contains(prop.Name)) throw Error(path, $"unknown key \"{Excerpt.Of(prop.Name)}\"");
                var v = prop.Value;
                switch (prop.Name)
                {
                    case "active": d.Active = Bool(v, path, "active"); break;
                    case "position": d.Position = Vec3(v, path, "position", 0); break;
                    case "rotation": d.Rotation = Vec3(v, path, "rotation", 0); break;
                    case "scale": d.Scale = Vec3(v, path, "scale", 1); break;
                    case "size": d.Size = Vec2(v, path, "size"); break;
                    case "image": d.Image = ReadImage(v, path); break;
                    case "text": d.Text = ReadText(v, path); break;
                    case "slider":
                        d.Slider = ReadSlider(v, path);
                        // Calls are optional on a slider, so it is queued only when it has the
                        // key. ReadSlider has already made sure that the value is an object,
                        // without which TryGetProperty would throw.
                        if (v.TryGetProperty("calls", out _)) sliderLinks.Add((d, v.Clone()));
                        break;
                    case "audio": d.Audio = ReadAudio(v, path); break;
                    // Keys returns the element it checked, so the lookup can follow in one
                    // expression. An empty panel object is a panel that does not clip.
                    case "panel": d.Panel = new PanelDef(Keys(v, path, "panel", "clip").TryGetProperty("clip", out var c) && Bool(c, path, "panel.clip")); break;
                    case "button":
                        Keys(v, path, "button", "calls", "interactable");
                        d.Button = new ButtonDef(new List<CallDef>(), !v.TryGetProperty("interactable", out var i) || Bool(i, path, "button.interactable"));
                        // Queued even without "calls", so that ResolveLinks can refuse it: a
                        // button must have the array, though it may be empty.
                        buttonLinks.Add((d, v.Clone()));
                        break;
                    case "behaviours":
                        if (v.ValueKind != JsonValueKind.Array) throw Error(path, "\"behaviours\" must be an array");
                        // Only the outer kind is checked here; the entries wait for ResolveLinks,
                        // because their fields may refer to objects further down the file.
                        behaviourLinks.Add((d, v.Clone()));
                        break;
                    case "children":
                        if (v.ValueKind != JsonValueKind.Array) throw Error(path, "\"children\" must be an array");
                        d.Children.AddRange(ReadObjects(v, d));
                        break;
                }
            }
            return d;
        }

        /// <summary>Behaviours and buttons refer to other objects, so they are read once every path is known.</summary>
        public void ResolveLinks()
        {
            // Classes first, so a field may refer to a behaviour of any object, earlier or later.
            var withFields = new List<(BehaviourDef Def, JsonElement Json, string Path)>();
            foreach (var (owner, list) in behaviourLinks)
                foreach (var b in list.EnumerateArray())
                {
                    var def = ReadBehaviour(b, owner.Path);
                    owner.Behaviours.Add(def);
                    withFields.Add((def, b, owner.Path));
                }
            // References to components are checked with ObjectDef.Has, which looks through the
            // Behaviours lists, so the loop above has to be finished for all owners first.
            foreach (var (def, b, path) in withFields) ReadFields(def, b, path);
            foreach (var (owner, button) in buttonLinks)
            {
                if (!button.TryGetProperty("calls", out var calls) || calls.ValueKind != JsonValueKind.Array)
                    throw Error(owner.Path, "\"button.calls\" must be an array of operations such as \"Moves.STAGE002\"");
                // ReadObject set Button before it queued this link, hence the "!"; the Slider
                // below follows the same rule. ReadCall also searches the Behaviours lists, so
                // calls come after the classes.
                foreach (var c in calls.EnumerateArray()) owner.Button!.Calls.Add(ReadCall(c, owner.Path));
            }
            foreach (var (owner, slider) in sliderLinks)
            {
                var calls = slider.GetProperty("calls");
                if (calls.ValueKind != JsonValueKind.Array)
                    throw Error(owner.Path, "\"slider.calls\" must be an array of operations such as \"BgmManager.click_slider\"");
                foreach (var c in calls.EnumerateArray()) owner.Slider!.Calls.Add(ReadCall(c, owner.Path));
            }
        }

        private ImageDef ReadImage(JsonElement v, string path)
        {
            Keys(v, path, "image", "picture", "tint", "enabled", "blocksTaps");
            Picture? picture = null;
            // An explicit null means the same as leaving the key out: an image without a picture.
            // Any other value that is not a text is an error.
            if (v.TryGetProperty("picture", out var pic) && pic.ValueKind != JsonValueKind.Null)
                picture = PictureValue(pic, path, "image.picture");
            // Two idioms give the defaults of switches here and in the other readers: "not present
            // or Bool" makes an absent key true, "present and Bool" makes it false. A key that is
            // present must hold true or false; null is refused.
            return new ImageDef(picture,
                v.TryGetProperty("tint", out var t) ? ColorValue(t, path, "image.tint") : Color.White,
                !v.TryGetProperty("enabled", out var en) || Bool(en, path, "image.enabled"),
                !v.TryGetProperty("blocksTaps", out var bt) || Bool(bt, path, "image.blocksTaps"));
        }

        private TextDef ReadText(JsonElement v, string path)
        {
            Keys(v, path, "text", "value", "fontSize", "color", "align", "enabled", "top");
            var align = TextAlign.Center;
            if (v.TryGetProperty("align", out var a)) align = (TextAlign)EnumValue(typeof(TextAlign), a, path, "text.align");
            return new TextDef(
                v.TryGetProperty("value", out var s) ? Str(s, path, "text.value") : "",
                v.TryGetProperty("fontSize", out var fs) ? Num(fs, path, "text.fontSize") : 48,
                v.TryGetProperty("color", out var c) ? ColorValue(c, path, "text.color") : Color.Black,
                align,
                !v.TryGetProperty("enabled", out var en) || Bool(en, path, "text.enabled"),
                v.TryGetProperty("top", out var top) && Bool(top, path, "text.top"));
        }

        private SliderDef ReadSlider(JsonElement v, string path)
        {
            Keys(v, path, "slider", "min", "max", "value", "calls");
            float min = v.TryGetProperty("min", out var a) ? Num(a, path, "slider.min") : 0;
            float max = v.TryGetProperty("max", out var b) ? Num(b, path, "slider.max") : 1;
            // Falls back to the minimum rather than to 0, so a slider with min 2, max 10 and no
            // value starts at 2.
            float value = v.TryGetProperty("value", out var c) ? Num(c, path, "slider.value") : min;
            return new SliderDef(min, max, value, new List<CallDef>());
        }

        private AudioDef ReadAudio(JsonElement v, string path)
        {
            Keys(v, path, "audio", "clip", "loop", "volume", "playOnAwake");
            AudioClip? clip = null;
            if (v.TryGetProperty("clip", out var c) && c.ValueKind != JsonValueKind.Null) clip = SoundValue(c, path, "audio.clip");
            float volume = v.TryGetProperty("volume", out var vol) ? Num(vol, path, "audio.volume") : 1;
            // Both ends are allowed. Num has already refused anything that is not a finite number.
            if (volume is < 0 or > 1) throw Error(path, $"audio.volume: {volume} is not between 0 and 1");
            return new AudioDef(clip,
                v.TryGetProperty("loop", out var l) && Bool(l, path, "audio.loop"),
                volume,
                v.TryGetProperty("playOnAwake", out var p) && Bool(p, path, "audio.playOnAwake"));
        }

        private BehaviourDef ReadBehaviour(JsonElement b, string path)
        {
            if (b.ValueKind != JsonValueKind.Object) throw Error(path, "each behaviour must be an object with \"class\"");
            Keys(b, path, "behaviour", "class", "enabled", "fields");
            if (!b.TryGetProperty("class", out var cls) || cls.ValueKind != JsonValueKind.String)
                throw Error(path, "a behaviour needs a \"class\"");
            string name = cls.GetString()!;
            var type = types.Find(name) ?? throw Error(path, $"unknown behaviour class \"{Excerpt.Of(name)}\"");
            if (b.TryGetProperty("fields", out var fs) && fs.ValueKind != JsonValueKind.Object)
                throw Error(path, $"{name}: \"fields\" must be an object");
            // The field list starts empty and is filled by ReadFields, once the classes of all
            // objects are known.
            return new BehaviourDef(type, !b.TryGetProperty("enabled", out var en) || Bool(en, path, $"{name}.enabled"), new List<FieldBinding>(),
                BehaviourBindings.For(type));
        }

        private void ReadFields(BehaviourDef def, JsonElement b, string path)
        {
            if (!b.TryGetProperty("fields", out var fs)) return;
            string name = def.Type.Name;
            foreach (var f in fs.EnumerateObject())
            {
                // Finds inherited public fields too, with the exact case of the name. Static and
                // non-public fields are not found and end in the error below, as do readonly ones.
                var field = def.Type.GetField(f.Name, BindingFlags.Public | BindingFlags.Instance);
                // The behaviour plumbing (Enabled and the like) is not a setting; an engine control's own fields are.
                if (field is null || field.IsInitOnly || field.DeclaringType!.IsAssignableFrom(typeof(Behaviour)))
                    throw Error(path, $"{name} has no public field \"{Excerpt.Of(f.Name)}\"");
                string what = $"{name}.{f.Name}";
                // Runs before the value is read, so an array of the wrong length is reported ahead
                // of a mistake in one of its elements.
                CheckRules(def.Type, field, f.Value, path, what);
                // The value is checked now but only set in Instantiate. The generated setter is
                // preferred; reflection steps in when the class has no binding or the binding has
                // no setter for this field.
                def.Fields.Add(new FieldBinding(field, Value(field.FieldType, f.Value, path, what, NullsAllowed(field)),
                    def.Binding?.Field(f.Name) ?? field.SetValue));
            }
        }

        /// <summary>Whether null may stand for the field, and for each of its elements: only where the code declares it may be absent.</summary>
        private static (bool Field, bool Elements) NullsAllowed(FieldInfo field)
        {
            // Arrays give their element through ElementType, a List through its single type
            // argument. For Picture?[] the result is (false, true), for Picture[]? it is (true,
            // false). Code compiled without nullable annotations reports an unknown state, which
            // counts as allowed.
            var n = new NullabilityInfoContext().Create(field);
            var element = n.ElementType ?? (n.GenericTypeArguments.Length == 1 ? n.GenericTypeArguments[0] : null);
            return (n.ReadState != NullabilityState.NotNull, element is null || element.ReadState != NullabilityState.NotNull);
        }

        /// <summary>The lengths and ranges the behaviour marks on the field (or on its class, for a field it inherits).</summary>
        private void CheckRules(Type behaviour, FieldInfo field, JsonElement v, string path, string what)
        {
            var lengths = field.GetCustomAttributes<FieldLengthAttribute>().ToList();
            var ranges = field.GetCustomAttributes<FieldRangeAttribute>().ToList();
            // Walks the base classes by hand with inherit off, so that each level's marks are
            // taken once. All the rules found must hold together: with 0 to 10 on the field and 0
            // to 5 on a subclass, 7 is refused for that subclass.
            for (var t = behaviour; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                lengths.AddRange(t.GetCustomAttributes<FieldLengthAttribute>(inherit: false).Where(a => a.Field == field.Name));
                ranges.AddRange(t.GetCustomAttributes<FieldRangeAttribute>(inherit: false).Where(a => a.Field == field.Name));
            }
            // A value that is no array is passed over here; Value refuses it later if the field
            // needs one.
            if (v.ValueKind == JsonValueKind.Array)
                foreach (var l in lengths)
                    if (v.GetArrayLength() is var n && (n < l.Min || n > l.Max))
                        throw Error(path, $"{what}: needs {l.Describe()} elements, has {n}");
            if (ranges.Count == 0) return;
            int i = 0;
            // A single value is treated as a sequence of one, so the same ranges serve a plain
            // number and each element of an array.
            foreach (var item in v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : Enumerable.Repeat(v, 1))
            {
                // The index is counted before non-numbers are skipped, so a message still names
                // the right element.
                string at = v.ValueKind == JsonValueKind.Array ? $"{what}[{i++}]" : what;
                if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out double x)) continue; // the kind is told by the reader of the value
                // Both bounds are inclusive. The raw text is quoted, so the message shows the
                // number as it was written.
                foreach (var r in ranges)
                    if (!(x >= r.Min && x <= r.Max)) throw Error(path, $"{at}: {Excerpt.Of(item.GetRawText())} is not between {r.Min} and {r.Max}");
            }
        }

        /// <summary>"Class.Operation" (the one object of the scene with that behaviour) or "Path/To/Object:Class.Operation".</summary>
        private CallDef ReadCall(JsonElement c, string path)
        {
            if (c.ValueKind != JsonValueKind.String) throw Error(path, "each button call must be a string such as \"Moves.STAGE002\"");
            string text = c.GetString()!;
            string? targetPath = null, rest = text;
            // Splits at the first colon, then at the last dot, so a class name may itself contain
            // dots. "Room/Door:Moves.STAGE002" gives the path "Room/Door", the class "Moves" and
            // the operation "STAGE002".
            int colon = text.IndexOf(':');
            if (colon >= 0) { targetPath = text[..colon]; rest = text[(colon + 1)..]; }
            int dot = rest.LastIndexOf('.');
            // Covers a missing dot (-1), an empty class name (0) and an empty operation name (dot
            // at the end).
            if (dot <= 0 || dot == rest.Length - 1) throw Error(path, $"the button call \"{Excerpt.Of(text)}\" must read \"Class.Operation\"");
            string cls = rest[..dot], op = rest[(dot + 1)..];
            var type = types.Find(cls) ?? throw Error(path, $"the button call \"{Excerpt.Of(text)}\" names an unknown behaviour class \"{Excerpt.Of(cls)}\"");
            var method = Operations.Find(type, op)
                ?? throw Error(path, $"the button call \"{Excerpt.Of(text)}\": {cls} has no public operation \"{Excerpt.Of(op)}\" without arguments");
            ObjectDef target;
            if (targetPath is not null)
            {
                target = Object(targetPath, path, $"the button call \"{text}\"");
                // A behaviour of a derived class counts as a carrier, here and in the search
                // below.
                if (!target.Behaviours.Any(b => type.IsAssignableFrom(b.Type)))
                    throw Error(path, $"the button call \"{Excerpt.Of(text)}\": {Excerpt.Of(targetPath)} carries no {cls}");
            }
            else
            {
                // Counts objects, not behaviours: one object with two matching behaviours is still
                // a single carrier. Two objects make the short form ambiguous, and the error then
                // shows the long form to write.
                var carriers = byPath.Values.Where(o => o.Behaviours.Any(b => type.IsAssignableFrom(b.Type))).ToList();
                if (carriers.Count != 1)
                    throw Error(path, carriers.Count == 0
                        ? $"the button call \"{text}\": no object of this scene carries a {cls}"
                        : $"the button call \"{text}\": {carriers.Count} objects carry a {cls}; write \"Path/To/Object:{rest}\"");
                target = carriers[0];
            }
            return new CallDef(target, type, method);
        }

        /// <summary>
        /// Picks the reader by the field's declared type, not by the JSON, so a number never
        /// becomes a text or the other way round. "what" grows with an index for elements, as in
        /// "Door.parts[2]". The nulls pair says whether null may stand for this value and for its
        /// elements.
        /// </summary>
        private ValueDef Value(Type t, JsonElement v, string path, string what, (bool Field, bool Elements) nulls)
        {
            // Only one-dimensional arrays and List itself are taken; a multi-dimensional array
            // runs on to the error at the end.
            if (t.IsSZArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)))
            {
                var element = t.IsArray ? t.GetElementType()! : t.GetGenericArguments()[0];
                if (v.ValueKind == JsonValueKind.Null && !nulls.Field) throw Kind(path, what, "an array", v);
                if (v.ValueKind != JsonValueKind.Array) throw Kind(path, what, "an array", v);
                var items = new List<ValueDef?>();
                int i = 0;
                foreach (var item in v.EnumerateArray())
                {
                    // A null for a value type, or where the code does not allow one, goes on to
                    // Value, whose error then tells the expected kind and the index.
                    items.Add(item.ValueKind == JsonValueKind.Null && !element.IsValueType && nulls.Elements
                        ? null : Value(element, item, path, $"{what}[{i}]", (nulls.Elements, true)));
                    i++;
                }
                return new ArrayValue(element, !t.IsArray, items);
            }
            if (v.ValueKind == JsonValueKind.Null && !t.IsValueType && nulls.Field) return new ConstantValue(null);
            if (t == typeof(GameObject)) return new ReferenceValue(Object(Str(v, path, what), path, what), null);
            // Has looks only at the parts a scene lists, and the transform is not among them, so
            // this type needs its own case ahead of the Component one.
            if (t == typeof(Transform)) return new TransformValue(Object(Str(v, path, what), path, what));
            // Covers engine controls, behaviours and their base types. The check with Has lets the
            // parse fail with the field's name, instead of the scene loading with a reference that
            // cannot be met.
            if (typeof(Component).IsAssignableFrom(t))
            {
                string target = Str(v, path, what);
                var o = Object(target, path, what);
                if (!o.Has(t)) throw Error(path, $"{what}: {Excerpt.Of(target)} has no {t.Name}");
                return new ReferenceValue(o, t);
            }
            if (t == typeof(Picture)) return new ConstantValue(PictureValue(v, path, what));
            if (t == typeof(AudioClip)) return new ConstantValue(SoundValue(v, path, what));
            if (t == typeof(string)) return new ConstantValue(Str(v, path, what));
            if (t == typeof(bool)) return new ConstantValue(Bool(v, path, what));
            if (t == typeof(int))
            {
                // TryGetInt32 refuses fractions and numbers outside the int range, so 1.5 and
                // 3000000000 both end in this error.
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n)) throw Kind(path, what, "a whole number", v);
                return new ConstantValue(n);
            }
            if (t == typeof(float)) return new ConstantValue(Num(v, path, what));
            if (t == typeof(double))
                return v.ValueKind == JsonValueKind.Number && double.IsFinite(v.GetDouble()) ? new ConstantValue(v.GetDouble()) : throw Kind(path, what, "a number", v);
            if (t == typeof(Color)) return new ConstantValue(ColorValue(v, path, what));
            if (t == typeof(Vector3)) return new ConstantValue(Vec3(v, path, what, 0));
            if (t == typeof(Vector2)) return new ConstantValue(Vec2(v, path, what));
            if (t.IsEnum) return new ConstantValue(EnumValue(t, v, path, what));
            throw Error(path, $"{what}: a field of type {t.Name} cannot be set from a scene file");
        }

        private ObjectDef Object(string target, string path, string what) =>
            byPath.TryGetValue(target, out var o) ? o : throw Error(path, $"{what}: there is no object \"{Excerpt.Of(target)}\" in this scene");

        /// <summary>Files the scene names that are not there: the scene still loads, and each is told once.</summary>
        public readonly List<MissingFile> Missing = new();

        private Picture PictureValue(JsonElement v, string path, string what)
        {
            // A null asset means an unsafe path, which is an error; a safe path without a file
            // still yields a picture. Each use adds its own entry to Missing, and Instantiate lets
            // FirstReport hold the log to one line per path.
            var picture = pictures.TryGetEvenMissing(Str(v, path, what), out var why, out var missing) ?? throw Error(path, $"{what}: {why}");
            if (missing is not null) Missing.Add(new MissingFile(pictures, picture.Path, $"{Excerpt.Of(file, 80)}: {Excerpt.Of(path, 160)}: {what}: {missing}; a placeholder is drawn instead"));
            return picture;
        }

        private AudioClip SoundValue(JsonElement v, string path, string what)
        {
            string s = Str(v, path, what);
            // Reached only when a sound is actually named; a null clip is settled by the callers.
            if (sounds is null) throw Error(path, $"{what}: this scene source has no sound folder for \"{Excerpt.Of(s)}\"");
            var clip = sounds.TryGetEvenMissing(s, out var why, out var missing) ?? throw Error(path, $"{what}: {why}");
            if (missing is not null) Missing.Add(new MissingFile(sounds, clip.Path, $"{Excerpt.Of(file, 80)}: {Excerpt.Of(path, 160)}: {what}: {missing}; it stays silent"));
            return clip;
        }

        /// <summary>
        /// Called first by the readers of JSON objects, since TryGetProperty throws on any other
        /// kind. Names must match in case.
        /// </summary>
        private JsonElement Keys(JsonElement v, string path, string what, params string[] allowed)
        {
            if (v.ValueKind != JsonValueKind.Object) throw Kind(path, what, "an object", v);
            foreach (var p in v.EnumerateObject())
                if (Array.IndexOf(allowed, p.Name) < 0) throw Error(path, $"{what}: unknown key \"{Excerpt.Of(p.Name)}\"");
            return v;
        }

        /// <summary>
        /// Only builds the exception; the caller throws it, which lets it stand in a conditional
        /// expression.
        /// </summary>
        private SceneFileException Kind(string path, string what, string expected, JsonElement got) =>
            Error(path, $"{what}: expected {expected}, got {Describe(got)}");

        private static string Describe(JsonElement v) => v.ValueKind switch
        {
            JsonValueKind.String => $"the text \"{Excerpt.Of(v.GetString())}\"",
            JsonValueKind.Number => $"the number {Excerpt.Of(v.GetRawText())}",
            JsonValueKind.True or JsonValueKind.False => $"the value {v.GetRawText()}",
            JsonValueKind.Array => "an array",
            JsonValueKind.Object => "an object",
            _ => "null",
        };

        private bool Bool(JsonElement v, string path, string what) =>
            v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : throw Kind(path, what, "true or false", v);

        /// <summary>
        /// The kind is tested first because GetSingle throws on anything but a number. A number too
        /// large for a float, such as 1e39, becomes infinity and is refused too.
        /// </summary>
        private float Num(JsonElement v, string path, string what) =>
            v.ValueKind == JsonValueKind.Number && float.IsFinite(v.GetSingle()) ? v.GetSingle() : throw Kind(path, what, "a number", v);

        private string Str(JsonElement v, string path, string what) =>
            v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Kind(path, what, "a text", v);

        private Color ColorValue(JsonElement v, string path, string what) =>
            Color.TryParse(Str(v, path, what), out var c) ? c : throw Error(path, $"{what}: \"{Excerpt.Of(v.GetString())}\" is not a colour such as \"#ff8800\"");

        /// <summary>A value by one of its names; Enum.TryParse would also take numbers and lists such as "Left, Right".</summary>
        private object EnumValue(Type t, JsonElement v, string path, string what)
        {
            // Case does not matter, so "center" finds Center. The declared name, not the text of
            // the file, is then parsed.
            string s = Str(v, path, what);
            foreach (var name in Enum.GetNames(t))
                if (string.Equals(name, s, StringComparison.OrdinalIgnoreCase)) return Enum.Parse(t, name);
            throw Error(path, $"{what}: \"{Excerpt.Of(s)}\" is not one of {string.Join(", ", Enum.GetNames(t))}");
        }

        /// <summary>Exactly two numbers: a third would be dropped without a word.</summary>
        private Vector2 Vec2(JsonElement v, string path, string what)
        {
            if (v.ValueKind != JsonValueKind.Array) throw Kind(path, what, "an array of 2 numbers", v);
            if (v.GetArrayLength() != 2) throw Error(path, $"{what}: expected 2 numbers, got {v.GetArrayLength()}");
            // The length is already known to be 2, so the fill value only reaches Z, which is
            // dropped.
            var xyz = Vec3(v, path, what, 0);
            return new Vector2(xyz.X, xyz.Y);
        }

        private Vector3 Vec3(JsonElement v, string path, string what, float fill)
        {
            if (v.ValueKind != JsonValueKind.Array) throw Kind(path, what, "an array of 2 or 3 numbers", v);
            int n = v.GetArrayLength();
            if (n is < 2 or > 3) throw Error(path, $"{what}: expected 2 or 3 numbers, got {n}");
            // The fill stands in for a missing third number: a scale of [2, 3] becomes (2, 3, 1),
            // a position of [2, 3] becomes (2, 3, 0). The length check above keeps the index
            // within these three places.
            Span<float> xyz = [fill, fill, fill];
            int i = 0;
            foreach (var item in v.EnumerateArray()) xyz[i++] = Num(item, path, what);
            return new Vector3(xyz[0], xyz[1], xyz[2]);
        }
    }
}
