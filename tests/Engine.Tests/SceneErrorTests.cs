/*
 * Feeds damaged scene files to the parser and checks the message of the exception that refuses
 * them. The cases are tables of three texts: the JSON, the path of the object to blame and a piece
 * of the expected fault. Small builders wrap one damaged detail in an otherwise complete scene, so
 * that a row fails for the reason it states and not for another. Two shared theories run the
 * tables, one of them also limiting the length of the message. The remaining tests cover inputs at
 * the edge of what is allowed, operations a button may not call, and a load through the world.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>Every kind of damage to a scene file is refused with a message naming the file, the object and the fault.</summary>
public sealed class SceneErrorTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Puts the given fields on a FieldKinds behaviour of object A, beside objects that references
    /// can point to: B with a child Label, Pic with an image, and Spare with nothing on it. The raw
    /// string has three dollar signs, so three braces open a value and a fourth is a literal brace
    /// of the JSON; adding or dropping one breaks the scene, not the compilation alone.
    /// </summary>
    private static string Fields(string fields, string more = "") =>
        Scene.Of($$$"""{"name": "A", "behaviours": [{"class": "FieldKinds", "fields": {{{{fields}}}}}]}""",
            """{"name": "B", "children": [{"name": "Label", "text": {"value": "x"}}]}""",
            """{"name": "Pic", "image": {"picture": "dot.svg"}}""",
            more.Length == 0 ? """{"name": "Spare"}""" : more);

    /// <summary>
    /// Gives object A a button with one call. R carries the scene's one Recorder, so a call without
    /// a path has a single target; passing another Recorder as the extra object makes the target
    /// ambiguous.
    /// </summary>
    private static string Call(string call, string more = "") =>
        Scene.Of($$$"""{"name": "A", "button": {"calls": ["{{{call}}}"]}}""",
            Scene.Recorder("R"),
            more.Length == 0 ? """{"name": "B"}""" : more);

    private static string Obj(string json) => Scene.Of(json);

    /// <summary>
    /// Damage to the shape of the file. The path column reads "(scene)" where there is no named
    /// object to blame, and an unnamed child is reported under its parent. Line and column count
    /// from 1: in the first row the third line has four spaces, the second comma is its 18th
    /// character, and that is where the JSON breaks. A slash is refused in a name because paths are
    /// joined with it, and two siblings or two roots of one name would share a path.
    /// </summary>
    public static TheoryData<string, string, string> Structure => new()
    {
        { "{\n  \"objects\": [\n    {\"name\": \"A\",, }\n  ]\n}", "(scene)", "not valid JSON at line 3, column 18" },
        { "[]", "(scene)", "the file must hold an object with \"objects\"" },
        { "{}", "(scene)", "\"objects\" must be an array" },
        { """{"objects": {"name": "A"}}""", "(scene)", "\"objects\" must be an array" },
        { """{"objects": [], "extra": 1}""", "(scene)", "unknown key \"extra\"" },
        { """{"objects": [5]}""", "(scene)", "each object must be a JSON object" },
        { Obj("""{"name": "A", "colour": "#fff"}"""), "A", "unknown key \"colour\"" },
        { Obj("""{"name": "A", "children": [{"name": "B", "image": {"pic": "dot.svg"}}]}"""), "A/B", "image: unknown key \"pic\"" },
        { Obj("""{"name": "A", "children": [{"active": true}]}"""), "A", "an object needs a \"name\"" },
        { Obj("""{"name": ""}"""), "(scene)", "an object needs a \"name\"" },
        { Obj("""{"name": 7}"""), "(scene)", "an object needs a \"name\"" },
        { Obj("""{"name": "A", "children": [{"name": "B/C"}]}"""), "A", "the name \"B/C\" may not contain '/'" },
        { Obj("""{"name": "A", "children": [{"name": "B"}, {"name": "B"}]}"""), "A/B", "two objects have this path" },
        { Scene.Of("""{"name": "A"}""", """{"name": "A"}"""), "A", "two objects have this path" },
        { Obj("""{"name": "A", "children": {"name": "B"}}"""), "A", "\"children\" must be an array" },
        { Obj("""{"name": "A", "active": "yes"}"""), "A", "active: expected true or false, got the text \"yes\"" },
    };

    /// <summary>
    /// Faults in a behaviour's class, keys and field values. Values are not converted between
    /// kinds: the text "1.5" is no number and 1 is no true. 3000000000 is whole but above
    /// 2147483647, the largest Int32, so it gets the same message as 1.5. Indexes in a message
    /// count from 0, and in the Names row the null at 1 is accepted, so the fault is reported at 2.
    /// </summary>
    public static TheoryData<string, string, string> Behaviours => new()
    {
        { Obj("""{"name": "A", "behaviours": [{"class": "Nope"}]}"""), "A", "unknown behaviour class \"Nope\"" },
        { Obj("""{"name": "A", "behaviours": [{"fields": {}}]}"""), "A", "a behaviour needs a \"class\"" },
        { Obj("""{"name": "A", "behaviours": [{"class": "Recorder", "colour": 1}]}"""), "A", "behaviour: unknown key \"colour\"" },
        { Fields("\"Nope\": 1"), "A", "FieldKinds has no public field \"Nope\"" },
        { Fields("\"Enabled\": false"), "A", "FieldKinds has no public field \"Enabled\"" },
        { Fields("\"Fixed\": 4"), "A", "FieldKinds has no public field \"Fixed\"" },
        { Fields("\"Prop\": 4"), "A", "FieldKinds has no public field \"Prop\"" },
        { Fields("\"Shared\": 4"), "A", "FieldKinds has no public field \"Shared\"" },
        { Fields("\"Real\": \"1.5\""), "A", "FieldKinds.Real: expected a number, got the text \"1.5\"" },
        { Fields("\"Precise\": true"), "A", "FieldKinds.Precise: expected a number, got the value true" },
        { Fields("\"Flag\": 1"), "A", "FieldKinds.Flag: expected true or false, got the number 1" },
        { Fields("\"Whole\": 1.5"), "A", "FieldKinds.Whole: expected a whole number, got the number 1.5" },
        { Fields("\"Whole\": 3000000000"), "A", "FieldKinds.Whole: expected a whole number, got the number 3000000000" },
        { Fields("\"Words\": 5"), "A", "FieldKinds.Words: expected a text, got the number 5" },
        { Fields("\"Numbers\": 5"), "A", "FieldKinds.Numbers: expected an array, got the number 5" },
        { Fields("\"Numbers\": [1, \"2\"]"), "A", "FieldKinds.Numbers[1]: expected a whole number, got the text \"2\"" },
        { Fields("\"Names\": [\"a\", null, 3]"), "A", "FieldKinds.Names[2]: expected a text, got the number 3" },
        { Fields("\"Grid\": [1]"), "A", "FieldKinds.Grid: a field of type Int32[,] cannot be set from a scene file" },
        { Fields("\"Maybe\": 1"), "A", "FieldKinds.Maybe: a field of type Nullable`1 cannot be set from a scene file" },
    };

    /// <summary>
    /// A reference is the full path of an object in the same scene, so "Label" is not found
    /// although "B/Label" exists. A field that holds a component is also written as an object's
    /// path, and that object must carry such a component: Pic has an image and so fails for a
    /// Recorder, and Spare has nothing that even a plain Component field could take.
    /// </summary>
    public static TheoryData<string, string, string> References => new()
    {
        { Fields("\"Target\": \"Nowhere\""), "A", "FieldKinds.Target: there is no object \"Nowhere\" in this scene" },
        { Fields("\"Target\": \"Label\""), "A", "FieldKinds.Target: there is no object \"Label\" in this scene" },
        { Fields("\"Targets\": [\"B\", \"B/Nope\"]"), "A", "FieldKinds.Targets[1]: there is no object \"B/Nope\" in this scene" },
        { Fields("\"Look\": \"B\""), "A", "FieldKinds.Look: B has no Image" },
        { Fields("\"Looks\": [\"Pic\", \"B/Label\"]"), "A", "FieldKinds.Looks[1]: B/Label has no Image" },
        { Fields("\"Buddy\": \"Pic\""), "A", "FieldKinds.Buddy: Pic has no Recorder" },
        { Fields("\"AnyPart\": \"Spare\""), "A", "FieldKinds.AnyPart: Spare has no Component" },
    };

    /// <summary>
    /// Builds two rows for each path, since a picture can be named by an image and by a behaviour's
    /// field, and both must refuse the same paths. Eight paths give sixteen rows.
    /// </summary>
    public static TheoryData<string, string, string> UnsafePictures
    {
        get
        {
            var rows = new TheoryData<string, string, string>();
            foreach (var p in new[] { "../x.svg", "/etc/passwd", "ui/../dot.svg", "./dot.svg", "ui//arrow.svg", "C:/x.svg", "ui\\\\arrow.svg", "" })
            {
                // The path goes into the JSON as it stands, so its two backslashes are a JSON
                // escape for one. The message quotes the decoded text, so the expected text is
                // reduced to one backslash as well.
                string shown = p.Replace("\\\\", "\\");
                rows.Add(Obj($$$"""{"name": "A", "image": {"picture": "{{{p}}}"}}"""), "A", $"image.picture: \"{shown}\" is not a picture path");
                rows.Add(Fields($"\"Art\": \"{p}\""), "A", $"FieldKinds.Art: \"{shown}\" is not a picture path");
            }
            return rows;
        }
    }

    /// <summary>
    /// A call reads "Class.Operation", or "Path:Class.Operation" to choose the object. Without a
    /// path exactly one object in the scene must carry the class: no Holder is an error, and two
    /// Recorders are an error that tells the author to add a path. With a path, the object must
    /// exist and carry the class. Recorder.Note is refused because it takes an argument, which a
    /// button cannot supply. The last row shows that a slider's calls go through the same check.
    /// </summary>
    public static TheoryData<string, string, string> Calls => new()
    {
        { Call("Nope.Ping"), "A", "the button call \"Nope.Ping\" names an unknown behaviour class \"Nope\"" },
        { Call("Recorder.Nope"), "A", "the button call \"Recorder.Nope\": Recorder has no public operation \"Nope\" without arguments" },
        { Call("Recorder.Take"), "A", "Recorder has no public operation \"Take\"" },
        { Call("Recorder.Total"), "A", "Recorder has no public operation \"Total\"" },
        { Call("Recorder.Shared"), "A", "Recorder has no public operation \"Shared\"" },
        { Call("Recorder.Note"), "A", "Recorder has no public operation \"Note\"" },
        { Call("Ping"), "A", "the button call \"Ping\" must read \"Class.Operation\"" },
        { Call("Recorder."), "A", "the button call \"Recorder.\" must read \"Class.Operation\"" },
        { Call("Recorder.Ping", Scene.Recorder("R2")), "A", "the button call \"Recorder.Ping\": 2 objects carry a Recorder; write \"Path/To/Object:Recorder.Ping\"" },
        { Call("Holder.Touch"), "A", "the button call \"Holder.Touch\": no object of this scene carries a Holder" },
        { Call("B:Recorder.Ping"), "A", "the button call \"B:Recorder.Ping\": B carries no Recorder" },
        { Call("Nowhere:Recorder.Ping"), "A", "the button call \"Nowhere:Recorder.Ping\": there is no object \"Nowhere\" in this scene" },
        { Obj("""{"name": "A", "button": {"calls": "Recorder.Ping"}}"""), "A", "\"button.calls\" must be an array" },
        { Obj("""{"name": "A", "button": {"calls": [3]}}"""), "A", "each button call must be a string" },
        { Scene.Of("""{"name": "A", "slider": {"calls": ["Nope.Ping"]}}"""), "A", "the button call \"Nope.Ping\" names an unknown behaviour class \"Nope\"" },
    };

    /// <summary>Content reaches game operations only: never the engine's own members or System.Object's.</summary>
    public static TheoryData<string> EngineMembers =>
        new("Destroy", "Invoke", "StartCoroutine", "StopCoroutine", "CancelInvoke", "IsInvoking", "DontDestroyOnLoad",
            "FindObjectOfType", "ToString", "GetHashCode", "GetType", "Equals", "Finalize", "MemberwiseClone",
            "Awake", "Start", "Update", "OnGUI", "OnDestroy", "OnApplicationPause", "get_Tag", "get_IsActiveAndEnabled");

    /// <summary>
    /// Values of the right JSON kind in the wrong format, or with the wrong count of numbers.
    /// Colours of four or five digits are refused, as are spaces within or after the digits. An
    /// enum must be given by one of its names: "1" and "Calm, Grumpy" are texts that .NET's own
    /// Enum.Parse would accept, so a reader that relied on it alone would fail these rows.
    /// Positions and scales take 2 or 3 numbers, a size exactly 2. In nested arrays the index names
    /// the inner array at fault, as in Spots[1].
    /// </summary>
    public static TheoryData<string, string, string> Formats => new()
    {
        { Obj("""{"name": "A", "image": {"tint": "red"}}"""), "A", "image.tint: \"red\" is not a colour such as \"#ff8800\"" },
        { Obj("""{"name": "A", "image": {"tint": "#12345"}}"""), "A", "image.tint: \"#12345\" is not a colour" },
        { Obj("""{"name": "A", "image": {"tint": "# fffff"}}"""), "A", "image.tint: \"# fffff\" is not a colour" },
        { Obj("""{"name": "A", "image": {"tint": "#fffff "}}"""), "A", "image.tint: \"#fffff \" is not a colour" },
        { Obj("""{"name": "A", "text": {"color": "#ggg"}}"""), "A", "text.color: \"#ggg\" is not a colour" },
        { Fields("\"Tint\": \"#1234\""), "A", "FieldKinds.Tint: \"#1234\" is not a colour" },
        { Fields("\"Tints\": [\"#fff\", 5]"), "A", "FieldKinds.Tints[1]: expected a text, got the number 5" },
        { Fields("\"Mood\": \"Sleepy\""), "A", "FieldKinds.Mood: \"Sleepy\" is not one of Calm, Cheerful, Grumpy" },
        { Fields("\"Mood\": \"1\""), "A", "FieldKinds.Mood: \"1\" is not one of Calm, Cheerful, Grumpy" },
        { Fields("\"Mood\": \"Calm, Grumpy\""), "A", "FieldKinds.Mood: \"Calm, Grumpy\" is not one of Calm, Cheerful, Grumpy" },
        { Fields("\"Mood\": 2"), "A", "FieldKinds.Mood: expected a text, got the number 2" },
        { Obj("""{"name": "A", "text": {"align": "middle"}}"""), "A", "text.align: \"middle\" is not one of Left, Center, Right" },
        { Obj("""{"name": "A", "position": [1]}"""), "A", "position: expected 2 or 3 numbers, got 1" },
        { Obj("""{"name": "A", "scale": [1, 2, 3, 4]}"""), "A", "scale: expected 2 or 3 numbers, got 4" },
        { Obj("""{"name": "A", "size": [1, 2, 3]}"""), "A", "size: expected 2 numbers, got 3" },
        { Obj("""{"name": "A", "rotation": "15"}"""), "A", "rotation: expected an array of 2 or 3 numbers, got the text \"15\"" },
        { Obj("""{"name": "A", "position": [1, "2"]}"""), "A", "position: expected a number, got the text \"2\"" },
        { Fields("\"Place\": [1, 2, 3, 4]"), "A", "FieldKinds.Place: expected 2 or 3 numbers, got 4" },
        { Fields("\"Spot\": [1, 2, 3]"), "A", "FieldKinds.Spot: expected 2 numbers, got 3" },
        { Fields("\"Spots\": [[1, 2], [3]]"), "A", "FieldKinds.Spots[1]: expected 2 numbers, got 1" },
        { Obj("""{"name": "A", "slider": {"min": "0"}}"""), "A", "slider.min: expected a number, got the text \"0\"" },
    };

    /// <summary>
    /// Places the behaviour on a child, so the expected path is "A/M". B is there for the Parts
    /// field to refer to.
    /// </summary>
    private static string Marked(string fields) =>
        Scene.Of($$$"""{"name": "A", "children": [{"name": "M", "behaviours": [{"class": "MarkedFields", "fields": {{{{fields}}}}}]}]}""",
            """{"name": "B"}""");

    /// <summary>Lengths, ranges and nulls a behaviour relies on: refused at load, not a fault every frame later.</summary>
    public static TheoryData<string, string, string> Rules => new()
    {
        { Marked("\"Flags\": []"), "A/M", "MarkedFields.Flags: needs exactly 4 elements, has 0" },
        { Marked("\"Flags\": [true, true, true, true, true]"), "A/M", "MarkedFields.Flags: needs exactly 4 elements, has 5" },
        { Marked("\"Parts\": [\"B\"]"), "A/M", "MarkedFields.Parts: needs 2 to 3 elements, has 1" },
        { Marked("\"Sized\": [1, 2]"), "A/M", "MarkedFields.Sized: needs exactly 3 elements, has 2" },
        { Marked("\"Sizes\": []"), "A/M", "MarkedFields.Sizes: needs at least 1 elements, has 0" },
        { Marked("\"Interval\": 0"), "A/M", "MarkedFields.Interval: 0 is not between 0.5 and 10" },
        { Marked("\"Interval\": -1e30"), "A/M", "MarkedFields.Interval: -1e30 is not between 0.5 and 10" },
        { Marked("\"Digits\": [0, 9, 10]"), "A/M", "MarkedFields.Digits[2]: 10 is not between 0 and 9" },
        { Marked("\"Sizes\": [5, 0.5]"), "A/M", "MarkedFields.Sizes[1]: 0.5 is not between 1 and 100" },
        { Marked("\"Flags\": null"), "A/M", "MarkedFields.Flags: expected an array, got null" },
        { Marked("\"Parts\": [\"B\", null]"), "A/M", "MarkedFields.Parts[1]: expected a text, got null" },
        { Fields("\"Words\": null"), "A", "FieldKinds.Words: expected a text, got null" },
        { Fields("\"Looks\": [null]"), "A", "FieldKinds.Looks[0]: expected a text, got null" },
        // What is quoted stays short, whatever the file holds.
        { Fields("\"Words\": " + new string('7', 5000)), "A", "FieldKinds.Words: expected a text, got the number 7777" },
        { Fields("\"Mood\": \"" + new string('x', 450_000) + "\""), "A", "… (450000 characters)\" is not one of Calm, Cheerful, Grumpy" },
        { Fields("\"" + new string('y', 3000) + "\": 1"), "A", "FieldKinds has no public field \"yyyy" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_field_outside_what_its_behaviour_relies_on_is_refused_in_one_short_line(string json, string path, string fault)
    {
        var e = Assert.Throws<SceneFileException>(() => content.Parse(json));

        Assert.StartsWith($"broken.json: {path}: ", e.Message);
        Assert.Contains(fault, e.Message);
        // The rows include a number of 5000 digits, a text of 450000 characters and a field name
        // of 3000, so quoting any of them whole would break this limit. A shortened text states
        // its full length instead. The cut must leave the path and the fault readable, which the
        // assertions above check.
        Assert.True(e.Message.Length < 600, $"{e.Message.Length} characters");
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Fields_within_their_marks_and_nulls_where_allowed_load()
    {
        // Values sit on the edges that the rules above state, so a bound that wrongly excluded its
        // own limit would fail here: exactly 4 flags, the least 2 parts, an interval of 0.5,
        // digits 0 and 9, and a single size of 100. Naming B twice in Parts is allowed.
        var def = content.Parse(Marked("\"Flags\": [true, false, true, false], \"Parts\": [\"B\", \"B\"], \"Sized\": [1, 2, 3], \"Interval\": 0.5, \"Digits\": [0, 9], \"Sizes\": [100]"));
        Assert.NotNull(def);
        // Null is accepted for these fields, while the table above refuses it for Words and inside
        // Looks, so whether null is allowed depends on the field and not on its kind alone.
        Assert.NotNull(content.Parse(Fields("\"Nothing\": null, \"Targets\": [null], \"Names\": [null]")));
    }

    [Theory]
    [MemberData(nameof(Structure))]
    [MemberData(nameof(Behaviours))]
    [MemberData(nameof(References))]
    [MemberData(nameof(UnsafePictures))]
    [MemberData(nameof(Calls))]
    [MemberData(nameof(Formats))]
    public void A_damaged_scene_names_the_file_the_object_and_the_fault(string json, string path, string fault)
    {
        var e = Assert.Throws<SceneFileException>(() => content.Parse(json));

        // The prefix is compared with its closing colon, so blaming a parent or a child of the
        // right object fails. The fault is searched for as a piece, since some rows leave out the
        // end of the message.
        Assert.StartsWith($"broken.json: {path}: ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Theory]
    [MemberData(nameof(EngineMembers))]
    public void A_button_cannot_call_engine_members(string member)
    {
        // The class and the target are both valid here, so the member name is the one thing left
        // to refuse. The names include lifecycle methods, property getters and what System.Object
        // gives to each class.
        var e = Assert.Throws<SceneFileException>(() => content.Parse(Call("Recorder." + member)));

        Assert.StartsWith("broken.json: A: ", e.Message);
        Assert.Contains($"Recorder has no public operation \"{member}\" without arguments", e.Message);
    }

    [Fact]
    public void A_scene_that_loads_through_the_world_reports_the_same_way()
    {
        using var host = content.Host(("broken", Obj("""{"name": "A", "children": [{"name": "B", "behaviours": [{"class": "Nope"}]}]}""")));

        // Creating the host does not load the scene, so the damage comes to light in this call and
        // not in the line above.
        var e = Assert.Throws<SceneFileException>(() => host.LoadScene("broken"));

        // The whole message is compared, which also fixes its layout. The file name is the
        // registered scene name with ".json" added, and the nested object appears by its full
        // path.
        Assert.Equal("broken.json: A/B: unknown behaviour class \"Nope\"", e.Message);
    }
}
