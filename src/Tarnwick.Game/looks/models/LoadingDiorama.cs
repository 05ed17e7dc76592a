/*
 * Builds a small turning island as one object tree, with the pieces parented to a root that
 * carries a Rotator, so they turn together about the vertical axis. Create lays the ground and
 * water first, then adds clones of the avatar's model and a vacuum's canister, then decorations,
 * litter and coins, placed in the root's local space around its origin. Pool generates the water
 * mesh, taking vertex alpha from Depth and texture coordinates from Uv.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Dressing;
using Tarnwick.Game.Looks.Ground;
using Tarnwick.Game.Scenes;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The little turning island behind the loading screen: the avatar with its vacuum in the middle of a patch of
/// grass and sand, a tree, a rock, litter and coins around them, in a pool of shallow water. It is scenery only:
/// copies of the models, none of the game's behaviours.
/// </summary>
public static class LoadingDiorama
{
    /// <summary>
    /// Needs at least one entry in content.Vacuums; the root is returned without a parent, so its
    /// local position is also its world position.
    /// </summary>
    public static GameObject Create(GameContent content, Vector3 at)
    {
        var materials = content.Materials;
        var root = new GameObject("Diorama");
        root.Transform.LocalPosition = at;
        var turn = root.AddComponent<Rotator>();
        turn.axis = Vector3.UnitY;
        turn.speed = 14f;

        var patch = LandOutline.Ellipse(Vector2.Zero, new Vector2(4.2f, 3.6f), 0f);
        SceneParts.Model(root, "Grass", OutlinePrismMesh.Create(patch.Points, 0.5f, name: "Diorama Grass"), materials.Ground, new Vector3(0, -0.5f, 0), shadow: false);
        SceneParts.Model(root, "Shore", ShoreMesh.Create(patch, 1.4f, Vector2.Zero), materials.Sand, Vector3.Zero, shadow: false);
        SceneParts.Model(root, "Water", Pool(), materials.Water, new Vector3(0, GroundLevels.Water, 0), shadow: false);

        // Only the inner Model node is cloned, so components on the nodes above it stay out of the
        // scene. The path must match the child names of the avatar template, and the canister path
        // below those of the vacuum.
        var model = content.Avatar.Transform.Find("Character Body")!.Find("Turn")!.Find("Model")!.GameObject;
        var avatar = GameObject.Instantiate(model, root.Transform);
        avatar.Transform.LocalPosition = new Vector3(0.3f, 0, -0.4f);
        avatar.Transform.LocalEulerAngles = new Vector3(0, 200, 0);
        var canister = content.Vacuums[0].Transform.Find("Body")!.Find("Scale")!.Find("Upgrade")!.Find("Canister")!.GameObject;
        var vacuum = GameObject.Instantiate(canister, root.Transform);
        vacuum.Transform.LocalPosition = new Vector3(1.4f, 0, 0.5f);
        vacuum.Transform.LocalEulerAngles = new Vector3(0, 230, 0);

        var scenery = new DecorationFactory(materials);
        (string Kind, float X, float Z, float Scale)[] dressing =
        {
            (DecorationKinds.Tree, -2.4f, 1.3f, 1f), (DecorationKinds.Pine, 2.5f, 2f, 0.8f), (DecorationKinds.Bush, -3f, -1.2f, 0.8f),
            (DecorationKinds.Flowers, 0.8f, 2.6f, 1f), (DecorationKinds.Rock, 3.3f, -0.8f, 0.6f),
        };
        for (int i = 0; i < dressing.Length; i++)
        {
            var (kind, x, z, scale) = dressing[i];
            // The index turns each piece 50 further than the last (0, 50, 100, 150, 200), so
            // neighbours do not face the same way.
            var piece = scenery.Create(new DecorationLayout { Kind = kind, At = new[] { x, z }, Scale = scale, Rotation = i * 50f }, i);
            piece.Transform.SetParent(root.Transform, false);
        }

        // The fixed seed repeats the same scatter on each call. An extra draw inside the loop
        // would shift all the pieces after it.
        var rng = new Random(5);
        var kinds = new[] { GarbageModel.main, GarbageModel.plasticBottles, GarbageModel.paper, GarbageModel.organic };
        for (int i = 0; i < 14; i++)
        {
            var list = GarbageCatalog.Of(kinds[i % kinds.Length]);
            var (_, mesh) = list[rng.Next(list.Count)];
            float a = (float)rng.NextDouble() * MathF.Tau;
            // Radius runs from 1.5 to 3.4 and z is squeezed to 0.8 of it (2.72 at most), which
            // keeps litter inside the 4.2 by 3.6 grass.
            float r = 1.5f + (float)rng.NextDouble() * 1.9f;
            SceneParts.Model(root, "Litter", mesh, materials.Props, new Vector3(MathF.Sin(a) * r, 0.14f, MathF.Cos(a) * r * 0.8f),
                euler: new Vector3(rng.Next(360), rng.Next(360), rng.Next(360)), scale: new Vector3(1.3f), shadowScale: 0.9f);
        }
        var coin = CoinShapes.Coin();
        for (int i = 0; i < 4; i++)
        {
            // Angles are 0.4, 2.1, 3.8 and 5.5 radians, spreading four coins round the ellipse
            // without an even spacing.
            float a = i * 1.7f + 0.4f;
            SceneParts.Model(root, "Coin", coin, materials.Props, new Vector3(MathF.Sin(a) * 2.6f, 0.2f, MathF.Cos(a) * 2.2f),
                euler: new Vector3(75, i * 40, 0), scale: new Vector3(1.3f));
        }
        return root;
    }

    /// <summary>A round pool of water, shallow at the middle and deep at its rim.</summary>
    private static Mesh Pool()
    {
        var b = new MeshBuilder();
        float[] radii = { 0f, 4.4f, 5.4f, 7f, 10f, 16f, 30f };
        const int sides = 32;
        var up = Vector3.UnitY;
        for (int i = 0; i < sides; i++)
        {
            var d0 = Lathe.Direction(i, sides);
            var d1 = Lathe.Direction(i + 1, sides);
            // In the first band the inner radius is 0, so a and bb coincide and the a-d-c triangle
            // alone fills the wedge.
            for (int k = 0; k + 1 < radii.Length; k++)
            {
                float da = Depth(radii[k]), db = Depth(radii[k + 1]);
                var a = d0 * radii[k];
                var bb = d1 * radii[k];
                var c = d1 * radii[k + 1];
                var d = d0 * radii[k + 1];
                var white = new Color(1, 1, 1, da);
                var far = new Color(1, 1, 1, db);
                b.AddTriangle(a, c, bb, Uv(a), Uv(c), Uv(bb), up, up, up, white, far, white);
                b.AddTriangle(a, d, c, Uv(a), Uv(d), Uv(c), up, up, up, white, far, far);
            }
        }
        return b.Build("Diorama Pool");
    }

    /// <summary>
    /// Stays 0 up to radius 4.9, just past the grass, and reaches 1 at 10.9: radius 7 gives 2.1 / 6
    /// = 0.35.
    /// </summary>
    private static float Depth(float radius) => Math.Clamp((radius - 4.9f) / 6f, 0f, 1f);

    /// <summary>
    /// Taken from position, not from ring or side, so the texture runs unbroken across triangles;
    /// one uv unit spans about 11.1 units.
    /// </summary>
    private static Vector2 Uv(Vector3 p) => new(p.X * 0.09f, p.Z * 0.09f);
}
