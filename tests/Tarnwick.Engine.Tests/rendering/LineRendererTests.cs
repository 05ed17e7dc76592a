/*
 * Checks how a line renderer stores its points: the starting pair, resizing, index limits, local
 * and world space, and copying. Make returns a line whose object is already in the active scene,
 * while the copy test builds a template outside any scene. PositionCount decides which indices are
 * valid, so tests that need more than the starting two points raise it or call SetPositions first.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering;

public class LineRendererTests
{
    private static LineRenderer Make(World world)
    {
        var go = new GameObject("hose");
        var line = go.AddComponent<LineRenderer>();
        world.Scenes.Active.Add(go);
        return line;
    }

    [Fact]
    public void A_new_line_runs_from_the_origin_one_unit_forward()
    {
        var line = Make(new World());

        Assert.Equal(2, line.PositionCount);
        Assert.Equal(new[] { Vector3.Zero, Vector3.UnitZ }, line.Positions.ToArray());
    }

    [Theory]
    [InlineData(3, new float[] { 1, 2, 0 })]       // growing keeps the old points; the new one starts at the origin
    [InlineData(1, new float[] { 1 })]
    [InlineData(20, new float[] { 1, 2, 0, 0 })]   // well past the first buffer
    public void Set_points_survive_a_change_of_count(int newCount, float[] expectedX)
    {
        var line = Make(new World());
        line.SetPosition(0, new Vector3(1, 0, 0));
        line.SetPosition(1, new Vector3(2, 0, 0));

        line.PositionCount = newCount;

        Assert.Equal(newCount, line.PositionCount);
        // Compares only as many points as the row lists: with a count of 20, the first four are
        // read, two kept and two new.
        for (int i = 0; i < expectedX.Length; i++) Assert.Equal(new Vector3(expectedX[i], 0, 0), line.GetPosition(i));
    }

    [Fact]
    public void A_point_dropped_by_shrinking_comes_back_at_the_origin()
    {
        var line = Make(new World());
        line.SetPositions(new[] { Vector3.One, Vector3.One * 2, Vector3.One * 3 });

        line.PositionCount = 1;
        // Growing again must clear the reopened slots; otherwise the old values 2 and 3 would
        // reappear from the buffer.
        line.PositionCount = 3;

        Assert.Equal(new[] { Vector3.One, Vector3.Zero, Vector3.Zero }, line.Positions.ToArray());
    }

    /// <summary>
    /// Index 3 equals the count and is the first one past the end. Index 10 lies further out.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(10)]
    public void Points_beyond_the_count_are_refused(int index)
    {
        var line = Make(new World());
        line.PositionCount = 3;

        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(index, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(index));
    }

    [Theory]
    [InlineData(true, 1f, 0f, 0f)]
    [InlineData(false, 11f, 5f, 0f)]
    public void Local_points_move_with_the_object_and_world_points_do_not(bool useWorldSpace, float x, float y, float z)
    {
        var line = Make(new World());
        line.UseWorldSpace = useWorldSpace;
        line.SetPosition(0, new Vector3(1, 0, 0));

        // Moved after the point was set, so a local point gives (1, 0, 0) + (10, 5, 0) = (11, 5,
        // 0), while a world point stays at (1, 0, 0).
        line.Transform.Position = new Vector3(10, 5, 0);

        Assert.Equal(new Vector3(x, y, z), line.GetWorldPosition(0));
    }

    [Fact]
    public void A_copy_has_points_of_its_own()
    {
        var world = new World();
        var template = new GameObject("rope");
        var line = template.AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.SetPosition(1, Vector3.One);

        var copy = GameObject.Instantiate(template).GetComponent<LineRenderer>()!;
        // Writing to the copy after the cloning would show up in the template if the two shared
        // one buffer.
        copy.SetPosition(1, Vector3.UnitY);

        Assert.Equal(3, copy.PositionCount);
        Assert.Equal(Vector3.One, line.GetPosition(1));
        Assert.Equal(Vector3.UnitY, copy.GetPosition(1));
    }
}
