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
        label.Text = null!;
        Assert.Equal("", label.DisplayText);
        Assert.Equal(new[] { "" }, label.Lines);
    }

    [Fact]
    public void A_one_line_text_after_another_shows_the_newest_whatever_came_between()
    {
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
}
