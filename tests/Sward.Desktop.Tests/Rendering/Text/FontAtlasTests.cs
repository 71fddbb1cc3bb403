/*
 * Checks the font atlas files in the build output and their parser, then scans the running game
 * for characters the atlas lacks. The scan boots the game on a headless host, opens the named
 * windows one after another, and passes the text found in the scenes through Collect and Check. It
 * compares against regular-16 alone, which is enough because the face test holds the other faces
 * to the same characters.
 */
using Sward.Desktop.Rendering.Text;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Rendering;
using Sward.Engine.Storage;
using Sward.Game.Hosting;

namespace Sward.Desktop.Tests.Rendering.Text;

/// <summary>
/// The pre-made font faces read back whole, a damaged one is refused with a reason, and every character the game's
/// windows and labels show is in them (a missing one would be drawn as a question mark).
/// </summary>
public sealed class FontAtlasTests
{
    private static readonly string AtlasFolder = Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", "Atlas");

    /// <summary>
    /// Lists the folder rather than naming faces, so a newly added .glyphs file is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Faces() => new(Directory.GetFiles(AtlasFolder, "*.glyphs").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_face_reads_back_with_the_same_characters_and_a_question_mark(string file)
    {
        var face = FontAtlasFile.TryRead(Path.Combine(AtlasFolder, file), out string error);

        Assert.True(face != null, error);
        Assert.Contains('?', face.Codepoints);
        // Both sides are sorted, so the order within a file doesn't matter, but an extra, missing
        // or repeated character does.
        Assert.Equal(Codepoints("regular-16.glyphs"), face.Codepoints.Order());
        Assert.True(File.Exists(Path.Combine(AtlasFolder, Path.ChangeExtension(file, ".png"))));
    }

    /// <summary>
    /// The last four cases have a full header and a glyph line but one bad value each: a count of 2
    /// over a single line, -10, a word in place of a number, and a size of 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("size 32 padding 4")]
    [InlineData("size 32 padding 4 count 2\n65 1 2 20 0 0 10 10")]
    [InlineData("size 32 padding 4 count 1\n65 1 2 20 0 0 -10 10")]
    [InlineData("size 32 padding 4 count 1\n65 one 2 20 0 0 10 10")]
    [InlineData("size 0 padding 4 count 1\n65 1 2 20 0 0 10 10")]
    public void A_damaged_metrics_file_is_refused_with_a_reason(string content)
    {
        var face = FontAtlasFile.TryParse(content.Split('\n'), out string error);

        Assert.Null(face);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Every_character_of_every_window_and_label_is_in_the_atlas()
    {
        var known = Codepoints("regular-16.glyphs").ToHashSet();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        using var host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")), PreferenceStore.InMemory());
        GameEntry.Boot(host.World);
        host.RunFor(1f);
        // Scanned before any window is opened by name, and again after each one, since text can
        // appear or change along the way. Repeated finds collapse in the set.
        Collect(known, missing);
        foreach (string window in GameWindows.Names)
        {
            GameWindows.Open(window);
            host.RunFor(0.5f);
            Collect(known, missing);
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// Inactive objects are included, so text that is hidden at the moment of the scan is still
    /// checked.
    /// </summary>
    private static void Collect(HashSet<int> known, SortedSet<string> missing)
    {
        foreach (var scene in new[] { World.Scenes.ActiveScene, World.Scenes.PersistentScene })
        {
            foreach (var root in scene.RootObjects)
            {
                foreach (var text in root.GetComponentsInChildren<Sward.Engine.UI.Text>(includeInactive: true)) Check(text.Value, known, missing);
                foreach (var label in root.GetComponentsInChildren<Text3D>(includeInactive: true)) Check(label.Text, known, missing);
            }
        }
    }

    private static void Check(string? text, HashSet<int> known, SortedSet<string> missing)
    {
        if (string.IsNullOrEmpty(text)) return;
        // Steps by whole characters: one above U+FFFF takes two chars and would otherwise be read
        // from its second half, where ConvertToUtf32 throws.
        for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            int codepoint = char.ConvertToUtf32(text, i);
            // Control characters such as line breaks come before the space and are not expected in
            // the atlas.
            if (codepoint >= ' ' && !known.Contains(codepoint)) missing.Add($"U+{codepoint:X4} in \"{text}\"");
        }
    }

    private static IEnumerable<int> Codepoints(string file) =>
        FontAtlasFile.TryRead(Path.Combine(AtlasFolder, file), out _)!.Codepoints.Order();
}
