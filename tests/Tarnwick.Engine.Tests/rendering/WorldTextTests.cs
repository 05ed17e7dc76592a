/*
 * Checks how a text label splits its text into lines, whether the text comes as a string or as
 * characters. Labels are read in two ways: Lines gives the whole set, while Drawn goes through
 * LineCount and Line(i). Both must agree after each change, including changes between one line and
 * several, and a copy must not share its text with its template.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering;

public class WorldTextTests
{
    [Theory]
    [InlineData("125", new[] { "125" })]
    [InlineData("Level<br>5", new[] { "Level", "5" })]
    [InlineData("a<br>b<br>c", new[] { "a", "b", "c" })]
    [InlineData("a\nb<br>c", new[] { "a", "b", "c" })]
    [InlineData("<br>", new[] { "", "" })]
    [InlineData("", new[] { "" })]
    [InlineData("1.5K <b>x</b>", new[] { "1.5K <b>x</b>" })] // only line breaks are read as tags
    public void Line_breaks_split_the_text_into_lines(string text, string[] expected)
    {
        var label = new GameObject("price").AddComponent<WorldText>();

        label.Text = text;

        Assert.Equal(expected, label.Lines);
    }

    [Fact]
    public void Setting_null_shows_an_empty_label()
    {
        var label = new GameObject("price").AddComponent<WorldText>();
        label.Text = "12";

        // The "!" just quiets the compiler's null check; a real null reaches the setter and is
        // read back as an empty string with one empty line.
        label.Text = null!;

        Assert.Equal("", label.Text);
        Assert.Equal(new[] { "" }, label.Lines);
    }

    [Fact]
    public void The_lines_follow_each_new_text_between_one_line_and_several()
    {
        var label = new GameObject("price").AddComponent<WorldText>();
        string[][] shown =
        [
            Shown(label, "12/20"),
            Shown(label, "13/20"),
            Shown(label, "Level<br>5"),
            Shown(label, "14/20"),
            Shown(label, ""),
        ];

        Assert.Equal([["12/20"], ["13/20"], ["Level", "5"], ["14/20"], [""]], shown);
    }

    /// <summary>
    /// Copies the lines into a new array, so a later text on the same label cannot alter a result
    /// already collected.
    /// </summary>
    private static string[] Shown(WorldText label, string text)
    {
        label.Text = text;
        return [.. label.Lines];
    }

    [Theory]
    [InlineData("+12", new[] { "+12" })]
    [InlineData("Level<br>5", new[] { "Level", "5" })]
    [InlineData("a\nb<br>c", new[] { "a", "b", "c" })]
    [InlineData("", new[] { "" })]
    public void Text_written_from_characters_draws_and_reads_as_the_string_would(string text, string[] expected)
    {
        var label = new GameObject("price").AddComponent<WorldText>();
        // Begins with two lines so that a leftover from the old text would show up in the one-line
        // rows.
        label.Text = "old<br>text";

        label.SetText(text.AsSpan());

        Assert.Equal(text, label.Text);
        Assert.Equal(expected, label.Lines);
        Assert.Equal(expected, Drawn(label));
    }

    [Fact]
    public void A_price_counting_down_from_characters_shows_each_amount_and_a_copy_keeps_its_own()
    {
        // Instantiate needs a world to put the copy in, though the test never refers to it by
        // name.
        _ = new World();
        var template = new GameObject("ring").AddComponent<WorldText>();
        template.SetText("250");
        var copy = GameObject.Instantiate(template.GameObject).GetComponent<WorldText>()!;

        // The lengths go from 3 to 4 to 1 characters, so both a buffer that fails to grow and
        // stale characters after a shorter text would be caught.
        string[][] shown = [Written(copy, "249"), Written(copy, "1.2K"), Written(copy, "9")];

        Assert.Equal([["249"], ["1.2K"], ["9"]], shown);
        Assert.Equal(["250"], Drawn(template));
        Assert.Equal("250", template.Text);
    }

    private static string[] Written(WorldText label, string text)
    {
        label.SetText(text);
        return Drawn(label);
    }

    /// <summary>
    /// Line(i) is turned into a string straight away, which keeps the result independent of later
    /// writes to the label.
    /// </summary>
    private static string[] Drawn(WorldText label)
    {
        var lines = new string[label.LineCount];
        for (int i = 0; i < lines.Length; i++) lines[i] = label.Line(i).ToString();
        return lines;
    }
}
