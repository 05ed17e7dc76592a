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

    private static string[] Shown(WorldText label, string text)
    {
        label.Text = text;
        return [.. label.Lines];
    }
}
