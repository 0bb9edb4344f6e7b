/*
 * Brings the table-owned fields of the scene files under content/scenes up to date, and fails when
 * scenes and texts disagree. Write checks that each texts file has a scene, then passes each scene
 * but the generated one through Rewrite. Rewrite works on strings alone: it goes through the
 * writer's blocks, sets their fields and returns the new JSON. Its errors are thrown before that
 * scene is saved, but scenes earlier in the order may already have been written.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using RoomEscape.Game.Presentation;

namespace Content;

/// <summary>
/// Writes the fields of the hand-written scenes that tables own: each sound service's clip table
/// (from the sound tables, as the manifest lists them) and each label's <c>TextLocalizer</c> texts and sizes (from
/// tools/Content/Texts and the language table). Everything else in those files stays as written.
/// </summary>
public static class HandWrittenScenes
{
    /// <summary>The scene the room builder writes whole.</summary>
    public const string Generated = "room1";

    public static void Write(string root, IReadOnlyList<string> clipTable)
    {
        // Ordinal order makes the sequence of writes, and which error comes first, independent of
        // the file system.
        var files = Directory.GetFiles(Path.Combine(root, "content", "scenes"), "*.json").Order(StringComparer.Ordinal).ToArray();
        var scenes = files.Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal);
        // The loop below goes by scene, so a texts file without one, or one for the generated
        // scene, would otherwise go unnoticed.
        foreach (var texts in Directory.GetFiles(Path.Combine(root, LabelTexts.Folder), "*.json"))
            if (!scenes.Contains(Path.GetFileNameWithoutExtension(texts)) || Path.GetFileNameWithoutExtension(texts) == Generated)
                throw new InvalidDataException($"{LabelTexts.Folder}/{Path.GetFileName(texts)}: no hand-written scene content/scenes/{Path.GetFileName(texts)} to write its texts into");
        foreach (var file in files)
        {
            string scene = Path.GetFileNameWithoutExtension(file);
            if (scene == Generated) continue;
            string before = File.ReadAllText(file);
            string after = Rewrite(scene, before, LabelTexts.Load(root, scene), clipTable);
            // A file whose content would not change is left untouched on disk.
            if (after != before) File.WriteAllText(file, after);
        }
    }

    public static string Rewrite(string scene, string json, Dictionary<string, LabelTexts> labels, IReadOnlyList<string> clipTable)
    {
        SceneFieldWriter writer;
        try
        {
            writer = new SceneFieldWriter(json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{scene}.json: {e.Message}");
        }
        // Starts with every label and loses each one a block claims; what remains at the end has
        // texts but no TextLocalizer, and is an error.
        var unused = new HashSet<string>(labels.Keys, StringComparer.Ordinal);
        var english = EnglishTexts(json);
        foreach (var block in writer.Blocks)
        {
            if (block.Behaviour == "AudioManager") writer.SetTexts(block, "clip", clipTable);
            if (block.Behaviour != "TextLocalizer") continue;
            if (!labels.TryGetValue(block.ObjectPath, out var label))
                throw new InvalidDataException($"{scene}.json: {block.ObjectPath} carries a TextLocalizer, and {LabelTexts.Folder}/{scene}.json has no texts for it");
            unused.Remove(block.ObjectPath);
            // An object without text, or a path not found, gives null here. The comparison is
            // exact, so editing the English in the scene alone stops the run rather than leaving
            // translations of the old wording.
            english.TryGetValue(block.ObjectPath, out var shown);
            if (shown != label.English)
                throw new InvalidDataException($"{scene}.json: {block.ObjectPath} says \"{shown}\", and {LabelTexts.Folder}/{scene}.json has its texts for \"{label.English}\"");
            string? anchor = null; // the last field of the languages so far that the file has: new ones go after it
            foreach (var language in Languages.All)
            {
                // A blank text counts as missing, so each label needs a real text in every
                // language of the table.
                if (!label.Texts.TryGetValue(language.Code, out var text) || string.IsNullOrWhiteSpace(text))
                    throw new InvalidDataException($"{LabelTexts.Folder}/{scene}.json: {block.ObjectPath} (\"{label.English}\") has no {language.Name} text (\"{language.Code}\")");
                writer.Set(block, language.TextField, text, after: anchor);
                // The size is written after the text, so it lands behind its own language's text
                // field.
                if (writer.Has(block, language.TextField)) anchor = language.TextField;
                // A language without a size of its own gives 0, which makes the field optional
                // below.
                int size = label.Sizes.GetValueOrDefault(language.Code);
                writer.Set(block, language.SizeField, size, optional: size == 0, after: anchor);
                // An optional size may leave no field behind, so the anchor moves only to one the
                // file has; otherwise it stays on the text field.
                if (writer.Has(block, language.SizeField)) anchor = language.SizeField;
            }
        }
        if (unused.Count > 0)
            throw new InvalidDataException($"{LabelTexts.Folder}/{scene}.json: {string.Join(", ", unused)}: no such label with a TextLocalizer in {scene}.json");
        return writer.Result();
    }

    // The English text of every object that shows one, by path.
    private static Dictionary<string, string?> EnglishTexts(string json)
    {
        // Keys must take the same form as the writer's ObjectPath, as Rewrite looks them up by it.
        var texts = new Dictionary<string, string?>(StringComparer.Ordinal);
        void Walk(JsonArray? objects, string prefix)
        {
            foreach (var o in objects ?? [])
            {
                // A child adds its name to its parent's path: Title under Canvas becomes
                // "Canvas/Title".
                string path = prefix + (string?)o!["name"];
                // Objects sharing a path overwrite each other, so the last one walked wins.
                texts[path] = (string?)o["text"]?["value"];
                // A missing children array arrives as null, which the loop treats as empty, ending
                // the recursion.
                Walk(o["children"]?.AsArray(), path + "/");
            }
        }
        Walk(SceneFiles.Parse(json)["objects"]?.AsArray(), "");
        return texts;
    }
}
