/*
 * Pins down how TextLabel splits text into lines, whether the text comes as a string through Text
 * or as characters through SetText. The tests write by one route or both, then compare Text,
 * DisplayText and Lines with what Drawn rebuilds from LineCount and Line(i). Written and Set pair
 * a write with such a read, so one label can be taken through a run of changes. In the theories
 * the expected lines are packed into one string with '|' between them and split before comparing.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

public class TextLabelTests
{
    [Theory]
    [InlineData("Level 7<br>Complete!", "Level 7|Complete!")]
    [InlineData("Making...<br>12", "Making...|12")]
    [InlineData("a<br><br>b", "a||b")]
    [InlineData("<br>", "|")]
    [InlineData("ends<br>", "ends|")]
    [InlineData("two\nlines", "two|lines")]
    [InlineData("windows\r\nbreak", "windows|break")]
    [InlineData("Island 4", "Island 4")]
    [InlineData("", "")]
    [InlineData("<b>bold</b> and a < br > typo", "<b>bold</b> and a < br > typo")]   // only the exact tag breaks
    public void Line_break_tags_become_lines(string written, string lines)
    {
        var label = new GameObject("Label").AddComponent<TextLabel>();
        label.Text = written;
        Assert.Equal(written, label.Text);
        // Splitting "" gives one empty string, so an empty text must still have one line, and
        // "<br>" alone, packed as "|", must have two empty ones.
        Assert.Equal(lines.Split('|'), label.Lines);
        Assert.Equal(lines.Replace('|', '\n'), label.DisplayText);
    }

    [Fact]
    public void The_shown_text_follows_each_new_text()
    {
        var label = new GameObject("Label").AddComponent<TextLabel>();
        label.Text = "Cool Down...<br>3";
        Assert.Equal(2, label.Lines.Count);
        label.Text = "Cool Down...<br>2";
        Assert.Equal("2", label.Lines[1]);
        // Null has to read as empty text: one empty line rather than no lines or an exception. The
        // "!" just quiets the nullable check.
        label.Text = null!;
        Assert.Equal("", label.DisplayText);
        Assert.Equal(new[] { "" }, label.Lines);
    }

    [Fact]
    public void A_one_line_text_after_another_shows_the_newest_whatever_came_between()
    {
        // One label goes from one line to one line, to two and back to one. Lines is read after
        // each write, so a result kept from an earlier text would show up at the next read.
        var label = new GameObject("Label").AddComponent<TextLabel>();
        label.Text = "+5";
        Assert.Equal(["+5"], label.Lines);
        label.Text = "+6";
        Assert.Equal(["+6"], label.Lines);
        label.Text = "a<br>b";
        Assert.Equal(["a", "b"], label.Lines);
        label.Text = "+7";
        Assert.Equal(["+7"], label.Lines);
    }

    /// <summary>
    /// A carriage return right before a break belongs to that break, whether a newline or a tag
    /// follows. Just one is taken: "\r\r\nx" loses the second return and keeps the first, which
    /// gives the lines "\r" and "x".
    /// </summary>
    [Theory]
    [InlineData("Level 7<br>Complete!", "Level 7|Complete!")]
    [InlineData("windows\r\nbreak", "windows|break")]
    [InlineData("tag after a return\r<br>x", "tag after a return|x")]
    [InlineData("\r\r\nx", "\r|x")]
    [InlineData("ends<br>", "ends|")]
    [InlineData("12.5K", "12.5K")]
    [InlineData("", "")]
    public void Text_written_from_characters_reads_and_draws_as_the_same_string_would(string written, string lines)
    {
        var fromString = new GameObject("Label").AddComponent<TextLabel>();
        var fromCharacters = new GameObject("Label").AddComponent<TextLabel>();
        fromString.Text = written;

        // The same text now goes in as characters; the label filled from a string is the yardstick
        // for DisplayText and for the drawn lines.
        fromCharacters.SetText(written.AsSpan());

        Assert.Equal(written, fromCharacters.Text);
        Assert.Equal(fromString.DisplayText, fromCharacters.DisplayText);
        Assert.Equal(lines.Split('|'), fromCharacters.Lines);
        Assert.Equal(lines.Split('|'), Drawn(fromCharacters));
        Assert.Equal(lines.Split('|'), Drawn(fromString));
    }

    [Fact]
    public void A_counter_written_from_characters_shows_each_new_value_and_any_text_written_between()
    {
        var label = new GameObject("Coins").AddComponent<TextLabel>();
        // The elements are evaluated in order, so this is a single sequence on one label, drawn
        // after each step. Short texts follow longer ones, as "1" follows "Cool Down...<br>3", so
        // characters or lines left over from the longer text would be seen.
        string[][] shown =
        [
            Written(label, "9"),
            Written(label, "10"),
            Set(label, "Cool Down...<br>3"),
            Written(label, "1"),
            Set(label, "11"),
            Written(label, "12.5K"),
            Written(label, ""),
        ];

        Assert.Equal([["9"], ["10"], ["Cool Down...", "3"], ["1"], ["11"], ["12.5K"], [""]], shown);
    }

    [Fact]
    public void The_string_of_a_text_written_from_characters_is_made_once_and_follows_the_next_change()
    {
        var label = new GameObject("Coins").AddComponent<TextLabel>();
        label.SetText("120");

        // Assert.Same compares references, so the checks below fail if a later read builds a new
        // string, even an equal one. DisplayText can be that same object because "120" has no
        // break to replace.
        string first = label.Text;

        Assert.Same(first, label.Text);
        Assert.Same(first, label.DisplayText);
        label.SetText("120");   // the same characters again
        Assert.Same(first, label.Text);
        label.SetText("121");
        Assert.Equal("121", label.Text);
    }

    [Fact]
    public void A_copy_of_a_template_keeps_its_text_and_changes_apart_from_the_template()
    {
        var template = new GameObject("Counter");
        var label = template.AddComponent<TextLabel>();
        label.SetText("42");
        // Instantiate puts the copy into the current world's active scene, so a world has to exist
        // before the call.
        _ = new World();

        var copy = GameObject.Instantiate(template).GetComponent<TextLabel>()!;
        // The copy is written before either label is read back. If the two shared their character
        // storage, the template would now read "43" as well.
        copy.SetText("43");

        Assert.Equal("42", label.Text);
        Assert.Equal(["42"], Drawn(label));
        Assert.Equal("43", copy.Text);
        Assert.Equal(["43"], Drawn(copy));
    }

    [Fact]
    public void A_label_given_room_and_its_copies_write_and_lay_out_a_long_text_without_allocating()
    {
        const string Long = "Each level makes the well fill faster<br>Next: 1.4K garbage an hour, up from 1.2K";
        var template = new GameObject("Next Level");
        var label = template.AddComponent<TextLabel>();
        label.SetText("Next");
        // The long text has 81 characters, tag included, so it fits in 128. Room is made before
        // the copy is taken, so the loop below also proves that a copy has room of its own.
        label.MakeRoom(128);
        _ = new World();
        var copy = GameObject.Instantiate(template).GetComponent<TextLabel>()!;

        foreach (var written in new[] { label, copy })
        {
            // The counter covers the current thread, so work on other threads does not disturb it.
            // LineCount is read inside the measured stretch to include the line layout; the
            // asserts and Drawn allocate, so they come after it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            written.SetText(Long);
            int lines = written.LineCount;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(2, lines);
            Assert.Equal(0, allocated);
            Assert.Equal(Long.Split("<br>"), Drawn(written));
        }
        // Room made after a text was written keeps that text.
        var counter = new GameObject("Counter").AddComponent<TextLabel>();
        counter.SetText("12");
        counter.MakeRoom(64);
        Assert.Equal(["12"], Drawn(counter));
    }

    private static string[] Written(TextLabel label, string text)
    {
        label.SetText(text);
        return Drawn(label);
    }

    private static string[] Set(TextLabel label, string text)
    {
        label.Text = text;
        return Drawn(label);
    }

    /// <summary>The lines as the host draws them, from the characters.</summary>
    private static string[] Drawn(TextLabel label)
    {
        // Taking the count first and then each line by index mirrors a draw loop, and does not go
        // through the Lines strings that other asserts check.
        var lines = new string[label.LineCount];
        for (int i = 0; i < lines.Length; i++) lines[i] = label.Line(i).ToString();
        return lines;
    }
}
