using System.Numerics;
using System.Runtime.CompilerServices;
using Tarnwick.Engine;
using Image = Tarnwick.Engine.Image;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// Everything about a frame's UI that changes what it looks like: each graphic's place on screen, colour, picture,
/// fill and text. Two frames with equal keys draw the same pixels, so the last picture of the UI can be reused.
/// </summary>
internal sealed class UiFrameKey
{
    private readonly List<float> numbers = new(4096);
    private readonly List<object?> objects = new(1024);

    public void Clear()
    {
        numbers.Clear();
        objects.Clear();
    }

    public void AddScreen(int width, int height)
    {
        numbers.Add(width);
        numbers.Add(height);
    }

    public void Add(Graphic g)
    {
        objects.Add(g);
        var m = g.RectTransform.LocalToScreen;
        Add(m.M11, m.M12, m.M21, m.M22, m.M31, m.M32);
        var r = g.RectTransform.Rect;
        Add(r.X, r.Y, r.Width, r.Height);
        var c = g.DrawColor;
        Add(c.R, c.G, c.B, c.A);
        if (g is Image image)
        {
            objects.Add(image.Sprite);
            objects.Add(image.Sprite?.Texture);
            numbers.Add(image.Sprite?.Texture?.Version ?? 0);
            Add(image.FillAmount, (float)image.FillMethod, (float)image.FillOrigin, image.FillClockwise ? 1f : 0f);
            numbers.Add(image.PreserveAspect ? 1f : 0f);
        }
        else if (g is TextLabel label)
        {
            objects.Add(label.Text);
            Add(label.FontSize, (float)label.Alignment, label.Bold ? 1f : 0f, label.Outline ? 1f : 0f);
            var o = label.OutlineColor;
            Add(o.R, o.G, o.B, o.A);
        }
    }

    private void Add(float a, float b, float c, float d)
    {
        numbers.Add(a);
        numbers.Add(b);
        numbers.Add(c);
        numbers.Add(d);
    }

    private void Add(float a, float b, float c, float d, float e, float f)
    {
        Add(a, b, c, d);
        numbers.Add(e);
        numbers.Add(f);
    }

    /// <summary>Equal when every number matches exactly and every object is the same one (texts by their characters).</summary>
    public bool SameAs(UiFrameKey other)
    {
        if (numbers.Count != other.numbers.Count || objects.Count != other.objects.Count) return false;
        for (int i = 0; i < numbers.Count; i++)
        {
            if (BitConverter.SingleToInt32Bits(numbers[i]) != BitConverter.SingleToInt32Bits(other.numbers[i])) return false;
        }
        for (int i = 0; i < objects.Count; i++)
        {
            var a = objects[i];
            var b = other.objects[i];
            if (ReferenceEquals(a, b)) continue;
            if (a is string sa && b is string sb && string.Equals(sa, sb, StringComparison.Ordinal)) continue;
            return false;
        }
        return true;
    }

    public void CopyFrom(UiFrameKey other)
    {
        numbers.Clear();
        numbers.AddRange(other.numbers);
        objects.Clear();
        objects.AddRange(other.objects);
    }
}
