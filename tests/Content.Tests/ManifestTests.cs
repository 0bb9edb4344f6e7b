/*
 * Cross-checks the content manifest against the sound and language tables, the files on disk, the
 * scene JSON and the compiled game. Most tests turn both sides into strings and hand them to
 * Agree, which reports the differences with the places' names and a remedy. Scene tests parse the
 * JSON afresh and walk its object tree, children included. The sounds the game plays are found by
 * scanning the IL of its assembly for constants passed to methods with a soundNumber parameter.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using global::Content;
using RoomEscape.TestSupport;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Presentation;
using SoundMaker.Effects;

namespace RoomEscape.Content.Tests;

/// <summary>
/// The manifest, the files in content/ and the code say the same: which sounds there are, which
/// languages with which fonts, and which pictures each scene uses. Each failure names what is
/// missing where, and how to make it agree.
/// </summary>
public class ManifestTests
{
    private const string Rerun = "run `dotnet run --project tools/Content`";

    /// <summary>
    /// Loaded once and shared by the tests, which only read it.
    /// </summary>
    private static readonly ContentManifest Manifest = ContentManifest.Load(Checkout.ContentFolder);

    public static TheoryData<string> Scenes() => new(Checkout.SceneNames);

    private static JsonNode Scene(string name) => SceneFiles.Parse(File.ReadAllText(Path.Combine(Checkout.ContentFolder, "scenes", name + ".json")));

    /// <summary>
    /// Compares as sets: with expected 1, 2 and actual 2, 3 it reports that actual lacks 1 and has
    /// 3. Order and repeats go unnoticed, so a caller that cares about them asserts equality as
    /// well. With mayHaveMore, extra entries in actual are accepted.
    /// </summary>
    private static void Agree(IEnumerable<string> expected, IEnumerable<string> actual, string expectedWhere, string actualWhere, string fix, bool mayHaveMore = false)
    {
        var missing = expected.Except(actual).ToArray();
        var extra = mayHaveMore ? [] : actual.Except(expected).ToArray();
        var problems = new List<string>();
        if (missing.Length > 0) problems.Add($"{actualWhere} lacks {string.Join(", ", missing)} (in {expectedWhere})");
        if (extra.Length > 0) problems.Add($"{actualWhere} has {string.Join(", ", extra)}, which {expectedWhere} lacks");
        Assert.True(problems.Count == 0, string.Join("; ", problems) + $": {fix}");
    }

    /// <summary>
    /// Number, file and name go into one string, so a difference in any of them shows up as a
    /// missing and an extra sound.
    /// </summary>
    private static string Sound(int number, string file, string name) => $"sound {number} {file} \"{name}\"";

    [Fact]
    public void The_manifest_lists_the_sound_tables_sounds_by_number()
    {
        Agree(SoundEffect.All.Select(e => Sound(e.Number, "se/" + e.FileName, e.Name)),
            Manifest.Sounds.Select(s => Sound(s.Number, s.File, s.Name)),
            "tools/SoundMaker/Effects", "content/manifest.json", Rerun);
        // Sounds must be numbered 0, 1, 2 and so on in list order; this catches a gap, a repeat or
        // a wrong order that the set comparison above lets through.
        Assert.Equal(Enumerable.Range(0, Manifest.Sounds.Count), Manifest.Sounds.Select(s => s.Number));
    }

    [Fact]
    public void Every_sound_of_the_manifest_has_its_file_and_every_file_is_in_the_manifest()
    {
        string audio = Path.Combine(Checkout.ContentFolder, "audio");
        // Paths are made relative to content/audio with forward slashes, the form "se/name.wav"
        // that the clip table uses, so the test also holds on Windows.
        var files = Directory.GetFiles(Path.Combine(audio, "se"), "*.wav").Select(f => Path.GetRelativePath(audio, f).Replace('\\', '/')).Order();
        Agree(Manifest.ClipTable, files, "content/manifest.json", "content/audio/se", Rerun);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scenes_sound_service_lists_every_sound_of_the_manifest_in_order(string scene)
    {
        foreach (var clips in Fields(Scene(scene), "AudioManager").Select(f => f["clip"]!.AsArray().Select(c => (string)c!).ToArray()))
        {
            // Names the missing or extra clips first; the equality after it then catches clips
            // that are all there but out of order or repeated. A scene without an AudioManager
            // passes.
            Agree(Manifest.ClipTable, clips, "content/manifest.json", $"{scene}.json's AudioManager.clip", Rerun);
            Assert.Equal(Manifest.ClipTable, clips);
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scenes_preset_sounds_are_sounds_of_the_manifest(string scene)
    {
        foreach (var cls in new[] { "Se_go", "Se_go2" })
            foreach (var fields in Fields(Scene(scene), cls))
                if (fields["noSE"] is { } number)
                    Assert.True(Manifest.Sounds.Any(s => s.Number == (int)number), $"{scene}.json: {cls}.noSE {number} is no sound of content/manifest.json");
    }

    [Fact]
    public void Every_sound_number_the_game_plays_is_a_sound_of_the_manifest()
    {
        // Only one direction is required: a sound of the manifest that no scanned call plays is
        // allowed.
        var played = SoundNumbersPlayedBy(typeof(AudioManager).Assembly);
        Assert.Contains(33, played); // the scan finds the handlers' numbers at all
        Agree(played.Select(n => $"sound {n}"), Manifest.Sounds.Select(s => $"sound {s.Number}"),
            "the game's code (src/Game)", "content/manifest.json",
            "add the sound to a table of tools/SoundMaker/Effects (docs/sound.md), then " + Rerun, mayHaveMore: true);
    }

    [Fact]
    public void The_manifest_lists_the_language_tables_languages_and_their_fonts_are_there()
    {
        // The table holds bare font file names and the manifest paths below content/, hence the
        // added "fonts/".
        Agree(Languages.All.Select(l => $"{l.Code} ({l.Name}, fonts/{l.FontFile})"),
            Manifest.Languages.Select(l => $"{l.Code} ({l.Name}, {l.Font})"),
            "src/Game/Presentation/Languages.cs", "content/manifest.json", Rerun);
        foreach (var language in Manifest.Languages)
            Assert.True(File.Exists(Path.Combine(Checkout.ContentFolder, language.Font)), $"{language.Name}: content/{language.Font} is not there (tools/fonts/subset-cjk.sh makes it)");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_translated_label_of_a_scene_has_a_text_in_every_language(string scene)
    {
        var lacking = new List<string>();
        // Goes down the tree carrying the parent's path, so a nested label is reported as
        // "Parent/Child". Everything lacking is gathered before the assertion, so one run shows it
        // all.
        void Walk(JsonArray? objects, string prefix)
        {
            foreach (var o in objects ?? [])
            {
                string path = prefix + (string?)o!["name"];
                foreach (var b in o["behaviours"]?.AsArray() ?? [])
                    if ((string?)b!["class"] == "TextLocalizer")
                        foreach (var language in Languages.All)
                            if (string.IsNullOrWhiteSpace((string?)b["fields"]?[language.TextField]))
                                lacking.Add($"{path} has no {language.Name} text ({language.TextField})");
                Walk(o["children"]?.AsArray(), path + "/");
            }
        }
        Walk(Scene(scene)["objects"]?.AsArray(), "");
        Assert.True(lacking.Count == 0, $"{scene}.json: {string.Join("; ", lacking)}");
    }

    [Fact]
    public void The_manifest_lists_every_scene_with_the_pictures_it_uses_and_every_picture_is_there()
    {
        // Has to come first: the loop below looks up each scene in the manifest by name, and a
        // scene that is not listed would throw there without a useful message.
        Agree(Checkout.SceneNames, Manifest.ScenePictures.Keys.Order(StringComparer.Ordinal), "content/scenes", "content/manifest.json", Rerun);
        foreach (var scene in Checkout.SceneNames)
        {
            Agree(SceneFiles.Pictures(Scene(scene)), Manifest.ScenePictures[scene], $"{scene}.json", $"content/manifest.json's pictures of {scene}", Rerun);
            // The manifest may agree with the scene and both still name a picture that is not on
            // disk.
            var absent = Manifest.ScenePictures[scene].Where(p => !File.Exists(Path.Combine(Checkout.ContentFolder, "pictures", p))).ToArray();
            Assert.True(absent.Length == 0, $"{scene}.json uses {string.Join(", ", absent)}, which content/pictures lacks");
        }
    }

    // The fields of every behaviour of one class in a scene.
    private static IEnumerable<JsonObject> Fields(JsonNode scene, string behaviour)
    {
        var found = new List<JsonObject>();
        // Adds a parent's behaviours before its children's; a behaviour of the class without a
        // fields object is left out.
        void Walk(JsonArray? objects)
        {
            foreach (var o in objects ?? [])
            {
                foreach (var b in o!["behaviours"]?.AsArray() ?? [])
                    if ((string?)b!["class"] == behaviour && b["fields"] is JsonObject f) found.Add(f);
                Walk(o["children"]?.AsArray());
            }
        }
        Walk(scene["objects"]?.AsArray());
        return found;
    }

    // The constants the game passes to a method that takes a sound number (AudioManager.PlaySE and
    // its shorthands: one int parameter named soundNumber), read from the IL: ldc.i4 then the call.
    private static SortedSet<int> SoundNumbersPlayedBy(Assembly game)
    {
        // Tries every byte offset as a possible call, without decoding the instructions in order.
        // A data byte that happens to equal a call opcode is weeded out by TakesSoundNumber. Only
        // a constant loaded directly before the call is looked for, not one that reaches it
        // through a variable.
        var numbers = new SortedSet<int>();
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in game.GetTypes())
            foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            {
                // Abstract and extern methods have no body to scan.
                if (method.GetMethodBody()?.GetILAsByteArray() is not { } il) continue;
                // Starts at 1 because the byte before the call is read, and stops while the call's
                // four token bytes still fit.
                for (int i = 1; i + 4 < il.Length; i++)
                {
                    if (il[i] is not (0x28 or 0x6F)) continue; // call, callvirt
                    if (!TakesSoundNumber(method.Module, BitConverter.ToInt32(il, i + 1))) continue;
                    // The constant's encoding depends on its size. Sound 5 is the single byte
                    // 0x1B, and 0x1B - 0x16 = 5; sound 33 is 0x1F 0x21, the value in the byte just
                    // before the call; a larger one is 0x20 followed by four bytes.
                    if (il[i - 1] is >= 0x16 and <= 0x1E) numbers.Add(il[i - 1] - 0x16); // ldc.i4.0 .. ldc.i4.8
                    else if (i >= 2 && il[i - 2] == 0x1F) numbers.Add((sbyte)il[i - 1]); // ldc.i4.s
                    else if (i >= 5 && il[i - 5] == 0x20) numbers.Add(BitConverter.ToInt32(il, i - 4)); // ldc.i4
                }
            }
        return numbers;
    }

    private static bool TakesSoundNumber(Module module, int token)
    {
        // The top byte of a metadata token names its table: 0x06000012 >> 24 is 0x06. Other tables
        // are turned away before any resolving.
        if ((token >> 24) is not (0x06 or 0x0A)) return false; // a method definition or reference
        try
        {
            // Matches by shape, not by method name: exactly one parameter, an int called
            // soundNumber. Renaming that parameter in the game takes the method out of the scan.
            return module.ResolveMethod(token) is { } m && m.GetParameters() is [{ Name: "soundNumber", ParameterType: var t }] && t == typeof(int);
        }
        catch (ArgumentException)
        {
            // Bytes that only look like a call can give a token that resolves to no method in this
            // module; that means no match, not a failed test.
            return false;
        }
    }
}
