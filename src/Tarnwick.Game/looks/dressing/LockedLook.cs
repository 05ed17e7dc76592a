/*
 * Builds the look of a plot that is still locked. The constructor composes the post, tape, pile
 * and sign meshes once and Create reuses them, so only the earth slab, whose size follows the
 * footprint, is a new mesh per call. Create returns a parentless object with its origin at ground
 * level in the plot's centre, which the caller has to place. Footprints are half sizes, and their
 * Y stands for the Z axis.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// How a building's plot looks before it is bought: bare earth roped off with striped tape on four posts, a pile of
/// planks and bricks, and a sign with a golden padlock.
/// </summary>
public sealed class LockedLook
{
    private readonly IslandMaterials materials;
    private readonly Mesh post;
    private readonly Mesh tape;
    private readonly Mesh pile;
    private readonly Mesh sign;

    public LockedLook(IslandMaterials materials)
    {
        this.materials = materials;
        post = new MeshComposer()
            .Add(PrismMesh.Create(5, 0.09f, 1f), Vector3.Zero, Tint.White)
            .Add(PrismMesh.Create(5, 0.095f, 0.2f), new Vector3(0, 0.45f, 0), Tint.Red)
            .Add(PrismMesh.Create(5, 0.12f, 0.16f, topRadius: 0.07f), new Vector3(0, 0.96f, 0), Tint.Red).Build("Plot Post");
        // Ten stripes, each a quad facing either way: a tape has no thickness worth drawing.
        var stripes = new MeshComposer();
        // The centres run from -0.45 to 0.45 and each stripe is 0.1 wide, so the tape spans -0.5
        // to 0.5 along X. Create relies on it being one unit long and centred.
        for (int i = 0; i < 10; i++)
        {
            var color = i % 2 == 0 ? Tint.Yellow : Tint.Charcoal;
            var at = new Vector3(-0.45f + i * 0.1f, 0, 0);
            stripes.Add(QuadMesh.Create(0.1f, 0.1f), at, color);
            stripes.Add(QuadMesh.Create(0.1f, 0.1f), at, color, euler: new Vector3(0, 180, 0));
        }
        tape = stripes.Build("Plot Tape");
        // Each plank's centre is one thickness (0.12) above the last, at 0.06, 0.18 and 0.3, so
        // the planks rest on each other.
        pile = new MeshComposer()
            .Add(CubeMesh.Create(new Vector3(1.4f, 0.12f, 0.3f)), new Vector3(0, 0.06f, 0), Tint.Wood, euler: new Vector3(0, 8, 0))
            .Add(CubeMesh.Create(new Vector3(1.4f, 0.12f, 0.3f)), new Vector3(0.05f, 0.18f, 0.05f), Tint.Wood, euler: new Vector3(0, -6, 0))
            .Add(CubeMesh.Create(new Vector3(1.3f, 0.12f, 0.3f)), new Vector3(0f, 0.3f, -0.02f), Tint.Mix(Tint.Wood, Tint.White, 0.2f), euler: new Vector3(0, 14, 0))
            .Add(CubeMesh.Create(new Vector3(0.4f, 0.2f, 0.2f)), new Vector3(0.9f, 0.1f, 0.35f), Tint.Brick)
            .Add(CubeMesh.Create(new Vector3(0.4f, 0.2f, 0.2f)), new Vector3(0.95f, 0.3f, 0.3f), Tint.Brick, euler: new Vector3(0, 30, 0))
            .Build("Plot Pile");
        var padlock = new MeshComposer()
            .Add(PrismMesh.Create(5, 0.06f, 1.3f), Vector3.Zero, Tint.DarkWood)
            .Add(CubeMesh.Create(new Vector3(1.1f, 0.8f, 0.1f)), new Vector3(0, 1.55f, 0), Tint.Wood)
            .Add(CubeMesh.Create(new Vector3(0.5f, 0.42f, 0.14f)), new Vector3(0, 1.48f, -0.08f), Tint.Gold)
            .Add(ShapeKit.Tube("Shackle", 6, 0.2f, 0.13f, 0.08f, Tint.Silver, Tint.Silver), new Vector3(0, 1.7f, -0.04f), Color.White, euler: new Vector3(-90, 0, 0))
            .Add(PrismMesh.Create(6, 0.05f, 0.05f), new Vector3(0, 1.46f, -0.16f), Tint.Charcoal, euler: new Vector3(-90, 0, 0));
        sign = padlock.Build("Plot Sign");
    }

    public GameObject Create(Vector2 halfFootprint)
    {
        var off = new GameObject("Off");
        // The slab is 0.1 thick around a centre at 0.02, so its top lies at 0.07, the height at
        // which the pile is set down.
        var earth = new MeshComposer()
            .Add(BevelBoxMesh.Create(new Vector3(halfFootprint.X * 2f, 0.1f, halfFootprint.Y * 2f), 0.04f), new Vector3(0, 0.02f, 0), Color.FromHex("#C49A6C"))
            .Build("Plot Earth");
        SceneParts.Model(off, "Plot", earth, materials.Props, Vector3.Zero, shadow: false);
        // Neighbours in this list share a side, so joining each corner to the next, the last
        // wrapping to the first, ropes the edge without crossing the plot.
        var corners = new[]
        {
            new Vector2(-halfFootprint.X, -halfFootprint.Y), new Vector2(halfFootprint.X, -halfFootprint.Y),
            new Vector2(halfFootprint.X, halfFootprint.Y), new Vector2(-halfFootprint.X, halfFootprint.Y),
        };
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            SceneParts.Model(off, "Post", post, materials.Props, new Vector3(a.X, 0, a.Y), shadowScale: 0.5f);
            var mid = (a + b) * 0.5f;
            float length = Vector2.Distance(a, b);
            // Z is negated because a positive yaw turns +X towards -Z: the side from (hx, -hy) to
            // (hx, hy) gives Atan2(-2hy, 0), a yaw of -90.
            float yaw = MathF.Atan2(-(b.Y - a.Y), b.X - a.X) * 180f / MathF.PI;
            // Scaling the unit-long tape by the side's length makes it reach both posts; on a
            // 4-unit side each stripe becomes 0.4 wide.
            SceneParts.Model(off, "Tape", tape, materials.Props, new Vector3(mid.X, 0.8f, mid.Y), euler: new Vector3(0, yaw, 0), scale: new Vector3(length, 1, 1), shadow: false);
        }
        SceneParts.Model(off, "Pile", pile, materials.Props, new Vector3(-0.5f, 0.07f, 0.3f), euler: new Vector3(0, 20, 0));
        SceneParts.Model(off, "Sign", sign, materials.Props, new Vector3(halfFootprint.X * 0.45f, 0, -halfFootprint.Y + 0.5f));
        SceneParts.Solid(off, new Vector3(halfFootprint.X * 2f, 1.2f, halfFootprint.Y * 2f), new Vector3(0, 0.6f, 0));
        return off;
    }
}
