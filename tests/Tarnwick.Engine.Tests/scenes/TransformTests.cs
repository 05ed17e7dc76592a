/*
 * Fixes the numeric conventions of Transform: angles in degrees, +z as forward, +y as up, and
 * world values composed through the parent chain. The tests set values on objects that are in no
 * scene and read back the derived ones. Results are compared with a tolerance because the
 * trigonometry leaves small float errors.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// A positive x angle tips forward downwards: at 48 degrees, y is -sin 48 = -0.7431 and z is
    /// cos 48 = 0.6691.
    /// </summary>
    [Theory]
    // Euler angles, the direction +z turns into: the engine's left-handed conventions
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(48, 0, 0, 0, -0.7431, 0.6691)] // the follow camera looks down
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_the_conventions_say(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(x, y, z);
        VectorAssert.Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Ninety_about_z_turns_right_into_up()
    {
        var t = new GameObject().Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 90);
        VectorAssert.Near(Vector3.UnitY, t.Right);
    }

    [Fact]
    public void Euler_angles_read_back_what_was_set()
    {
        var r = new RandomSource(11);
        var t = new GameObject().Transform;
        for (int i = 0; i < 200; i++)
        {
            // x stays within 85 degrees of level because at 90 the y and z angles turn about the
            // same axis and cannot be told apart. The next test covers that case.
            var e = new Vector3(r.Range(-85f, 85f), r.Range(-180f, 180f), r.Range(-180f, 180f));
            t.LocalEulerAngles = e;
            var q = EulerAngles3.ToQuaternion(t.LocalEulerAngles);
            // A quaternion and its negation are the same rotation, so the sign of the dot product
            // is dropped; a value near 1 means equal orientation.
            Assert.True(MathF.Abs(Quaternion.Dot(q, t.LocalRotation)) > 0.9999f, $"{e} read back as {t.LocalEulerAngles}");
        }
    }

    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 120, 0)]
    [InlineData(90, 0, 0)]
    public void Looking_straight_down_or_up_keeps_the_heading(float x, float y, float z)
    {
        var t = new GameObject().Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        // The tolerance is 0.01 degrees, looser than the default, because angles recovered near
        // the vertical magnify float error.
        VectorAssert.Near(new Vector3(EulerAngles3.Wrap(x), EulerAngles3.Wrap(y), z), t.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void World_values_follow_the_parent_chain()
    {
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        child.LocalPosition = new Vector3(0, 0, 1);

        // Scale takes the local (0, 0, 1) to (0, 0, 2), the 90 degree turn takes that to (2, 0,
        // 0), and the parent's position makes it (12, 0, 0).
        VectorAssert.Near(new Vector3(12, 0, 0), child.Position);
        VectorAssert.Near(Vector3.UnitX, child.Forward);

        child.Position = new Vector3(10, 4, 0);
        // The offset from the parent is (0, 4, 0); the turn about y leaves it alone and the scale
        // of 2 halves it.
        VectorAssert.Near(new Vector3(0, 2, 0), child.LocalPosition);
        VectorAssert.Near(new Vector3(0, 2, 0), parent.InverseTransformPoint(new Vector3(10, 4, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_or_local_values_as_asked(bool worldPositionStays)
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(1, 2, 3);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            VectorAssert.Near(new Vector3(1, 2, 3), child.Position);
            // The child had no rotation of its own, so keeping world values means it still faces
            // +z under a turned parent.
            VectorAssert.Near(Vector3.UnitZ, child.Forward);
        }
        else
        {
            VectorAssert.Near(new Vector3(1, 2, 3), child.LocalPosition);
            // The parent's turn takes local z to +x and local x to -z, so (1, 2, 3) becomes (3, 2,
            // -1) before the 5 is added.
            VectorAssert.Near(new Vector3(5 + 3, 2, -1), child.Position);
        }
        Assert.Same(child, parent.FirstChild);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_the_up_hint()
    {
        var t = new GameObject().Transform;
        t.Position = new Vector3(0, 10, -10);
        t.LookAt(Vector3.Zero, Vector3.UnitY);
        VectorAssert.Near(Vector3.Normalize(new Vector3(0, -1, 1)), t.Forward);
        // Up must be perpendicular to the tilted forward, so it cannot equal the hint here; only
        // its side is checked.
        Assert.True(t.Up.Y > 0);

        // With the world x axis as the hint, up leans to +x.
        t.Position = Vector3.Zero;
        t.LookAt(new Vector3(0, 0, 5), Vector3.UnitX);
        VectorAssert.Near(Vector3.UnitZ, t.Forward);
        VectorAssert.Near(Vector3.UnitX, t.Up);
    }

    [Fact]
    public void A_parent_cannot_go_under_its_own_child()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);
        // Since a is already the parent of b, this would close a loop, and a walk up the parents
        // would never end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
