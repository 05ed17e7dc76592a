namespace Tarnwick.Desktop.Tests.Game;

/// <summary>A rectangle of screenshot pixels from the top left: left and top included, right and bottom not.</summary>
internal readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public int Area => (X1 - X0) * (Y1 - Y0);

    public override string ToString() => $"({X0}, {Y0})-({X1}, {Y1})";
}
