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
}
