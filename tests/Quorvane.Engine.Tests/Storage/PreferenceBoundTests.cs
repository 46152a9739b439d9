/*
 * Checks that a save does not turn a readable preferences file into one past the size bound. A
 * JSON writer's layout, with its line ends, blanks and escapes, can be far longer than the file
 * that was read, so PreferenceJson.Spell takes a bound in bytes, falls back to a shorter spelling,
 * and throws IOException where none fits. Most tests go through Preferences and the file on disk,
 * with Forget standing for a new start; one calls Parse and Spell directly. Padded and SmallKeys
 * build the large inputs.
 */
using System.Text;
using System.Text.Json;

namespace Quorvane.Engine.Tests;

/// <summary>The size of the preferences file: every file that the game writes is one that it reads back.</summary>
public class PreferenceBoundTests : EngineTest
{
    /// <summary>The bound by which older builds read the file: the largest file of theirs that holds the player's progress.</summary>
    private const int OlderBound = 16 << 20;

    private static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    [Theory]
    [InlineData("one long text")]
    [InlineData("small keys without blanks")]
    [InlineData("one long text that a JSON writer escapes")]
    public void A_file_that_older_builds_read_is_read_back_after_every_start_and_save_and_the_gift_comes_once(string what)
    {
        var note = what switch
        {
            "one long text" => Padded("{\"cups\": 777, \"stars\": 555, \"note\": \"", 'x', "\"}", OlderBound - 1),
            "one long text that a JSON writer escapes" => Padded("{\"cups\": 777, \"stars\": 555, \"note\": \"", 'ж', "\"}", OlderBound - 1),
            _ => null,
        };
        File.WriteAllBytes(FileName, note ?? SmallKeys(12 << 20));
        var keys = PreferenceJson.Parse(File.ReadAllBytes(FileName))!.Count;

        // Only the first start may claim the gift: 555 + 1300 = 1855 stars and 777 + 1000 = 1777
        // cups. A second claim would show as 3155 and 2777.
        for (var start = 0; start < 2; start++)
        {
            Preferences.Forget();
            using (Preferences.Together())
            {
                if (Preferences.Claim("gift"))
                {
                    Preferences.AddInt("stars", 1300);
                    Preferences.AddInt("cups", 1000);
                }
            }

            for (var save = 0; save < 2; save++)
            {
                // The value alternates between 0 and 1, so every save has a change to write.
                Preferences.SetInt("music", save);
                Assert.True(Preferences.Save());
            }
        }

        Preferences.Forget();
        Assert.Equal((1855, 1777, 1, 1), (Preferences.GetInt("stars"), Preferences.GetInt("cups"), Preferences.GetInt("gift"), Preferences.GetInt("music")));
        Assert.Null(Preferences.SetAsideAs);
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.damaged-*"));
        var values = PreferenceJson.Parse(File.ReadAllBytes(FileName))!;
        // The two keys added are gift and music.
        Assert.Equal(keys + 2, values.Count);
        if (note is not null) Assert.Equal(PreferenceJson.Parse(note)!["note"], values["note"]);
    }

    [Fact]
    public void An_ordinary_file_is_written_in_a_JSON_writers_own_layout()
    {
        File.WriteAllText(FileName, "{\"odd\":[1,  2],\"cups\":7}");
        Preferences.SetString("hero", "ёж \"1\"");
        Preferences.AddInt("cups", 1);
        Assert.True(Preferences.Save());

        var line = Environment.NewLine;
        // The keys come out sorted, not in the order of the file read, and the array keeps its own
        // spelling, double blank included.
        Assert.Equal($"{{{line}  \"cups\": 8,{line}  \"hero\": \"\\u0451\\u0436 \\u00221\\u0022\",{line}  \"odd\": [1,  2]{line}}}", File.ReadAllText(FileName));
    }

    [Fact]
    public void Where_that_layout_would_pass_the_bound_the_shortest_is_written_never_longer_than_the_file_read_and_with_the_same_values()
    {
        byte[] notText = [.. "\""u8, 0xFF, 0xFE, .. "\""u8];
        // Gathers what is hard to spell again: a byte order mark, characters that a writer would
        // escape, a key given twice, a key that is not valid UTF-8 and an escape for half a
        // surrogate pair.
        byte[] read =
        [
            .. "\uFEFF{\"text\":\"ёж <b>&'+ \\\"q\\\" \\\\ \\/ \\n\\t\\u0001\\u001f 😀\u2028\",\"k\\\"ey\":7,\"cups\":7,\"cups\":8,"u8,
            .. notText, .. ":\"x\",\"odd\":{\"a\": [1.5e3, \"\\u00e9\"]},\"stars\":5.55e2,\"bad\":\"\\ud800\"}"u8,
        ];
        var values = PreferenceJson.Parse(read)!;
        // Without a bound the usual layout is longer than the input, so the next call can only
        // succeed with a shorter one.
        Assert.True(PreferenceJson.Spell(values, int.MaxValue).Length > read.Length);

        var shortest = PreferenceJson.Spell(values, read.Length);
        Assert.True(shortest.Length <= read.Length, Encoding.UTF8.GetString(shortest));
        var again = PreferenceJson.Parse(shortest)!;
        Assert.Equal(Spelled(values), Spelled(again));
        // Of the two cups the last one counts, and 5.55e2 reads as the whole number 555.
        Assert.Equal(("ёж <b>&'+ \"q\" \\ / \n\t\u0001\u001f 😀\u2028", 8, (int?)555), ((string)again["text"], (int)again["cups"], OtherJson.WholeOf(again["stars"])));
        Assert.Equal(shortest, PreferenceJson.Spell(again, read.Length));
        using (var document = JsonDocument.Parse(shortest)) Assert.Equal(values.Count, document.RootElement.EnumerateObject().Count());

        // What the game adds past that has no room.
        values["hero"] = new string('x', read.Length);
        // The text of hero alone is already as long as the whole bound.
        Assert.Throws<IOException>(() => PreferenceJson.Spell(values, read.Length));
    }

    [Fact]
    public void A_change_that_no_layout_fits_within_the_bound_waits_as_on_a_full_disk_and_the_file_stays_as_it_was()
    {
        // Exactly at the bound and with no blank to drop, so the 13 bytes of ,"hero":"bee" find no
        // room.
        var full = Padded("{\"cups\":777,\"note\":\"", 'x', "\"}", PreferenceStore.MaxBytes);
        File.WriteAllBytes(FileName, full);
        Assert.Equal(777, Preferences.GetInt("cups"));

        Preferences.SetString("hero", "bee");
        Assert.False(Preferences.Save());
        Assert.Equal((true, SaveTrouble.FolderRefuses, "bee"), (Preferences.Failing, Preferences.Trouble, Preferences.GetString("hero")));
        Assert.Equal(full, File.ReadAllBytes(FileName));
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*" + Files.DraftSuffix));

        Preferences.Forget();
        // The hero was only in memory and goes with Forget, while a file of exactly MaxBytes is
        // still read.
        Assert.Equal((777, "none"), (Preferences.GetInt("cups"), Preferences.GetString("hero", "none")));
        Assert.Null(Preferences.SetAsideAs);
    }

    /// <summary>A file of exactly the size, a text of the fill between its head and its tail.</summary>
    private static byte[] Padded(string head, char fill, string tail, int size)
    {
        var ends = Encoding.UTF8.GetByteCount(head + tail);
        var each = Encoding.UTF8.GetByteCount([fill]);
        // A fill of several bytes may not divide the room evenly, so x makes up the rest: with
        // size 10, ends of 3 and ж, 7 / 2 gives three ж and 7 % 2 one x, and 3 + 6 + 1 = 10.
        var text = new string(fill, (size - ends) / each) + new string('x', (size - ends) % each);
        return Encoding.UTF8.GetBytes(head + text + tail);
    }

    /// <summary>About that many bytes of small keys, without a blank, beside the player's totals.</summary>
    private static byte[] SmallKeys(int size)
    {
        var file = new StringBuilder("{\"cups\":777,\"stars\":555");
        // Each key adds 12 bytes, and the usual layout spends at least 4 more on a line end and
        // blanks, so 12 MiB would grow to just past 16 MiB. The text is ASCII, so its length in
        // characters is its size in bytes.
        for (var key = 0; file.Length < size; key++) file.Append($",\"k{key:x6}\":1");
        return Encoding.UTF8.GetBytes(file.Append('}').ToString());
    }

    /// <summary>Each key with its value as the file spells it.</summary>
    private static string[] Spelled(Dictionary<string, object> values) =>
        [.. values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Key + "=" + (pair.Value is OtherJson other ? Encoding.Latin1.GetString(other.Utf8) : pair.Value))];
}
