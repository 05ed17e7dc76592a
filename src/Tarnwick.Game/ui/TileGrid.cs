using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.UI;

/// <summary>
/// Lays its children out in rows of <see cref="columns"/> cells from the top down, each row centred (so a short
/// last row sits in the middle). Children added later are placed at the end of the frame they arrive in.
/// </summary>
public class TileGrid : Behaviour
{
    public int columns = 3;
    public Vector2 cellSize = new(200f, 200f);
    public Vector2 spacing = new(20f, 20f);

    private int arrangedCount = -1;

    /// <summary>The row and column of the cell at <paramref name="index"/>.</summary>
    public (int Row, int Column) CellOf(int index) => (index / columns, index % columns);

    public void Arrange()
    {
        var t = Transform;
        int count = t.ChildCount;
        for (int i = 0; i < count; i++)
        {
            var rect = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (rect == null) continue;
            var (row, column) = CellOf(i);
            int inRow = Math.Min(columns, count - row * columns);
            float x = (column - (inRow - 1) * 0.5f) * (cellSize.X + spacing.X);
            float y = -(row * (cellSize.Y + spacing.Y) + cellSize.Y * 0.5f);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.SizeDelta = cellSize;
            rect.AnchoredPosition = new Vector2(x, y);
        }
        arrangedCount = count;
    }

    protected override void LateUpdate()
    {
        if (Transform.ChildCount != arrangedCount) Arrange();
    }
}
