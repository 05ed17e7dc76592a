using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using static Tarnwick.Game.Looks.Models.Lathe;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The wardrobe the store shows the avatar on: a round stage with gold trim under a ring of lights, far from the
/// island so nothing of it shows. Hidden until the store opens; the avatar stands at its centre.
/// </summary>
public static class StoreStage
{
    public static readonly Vector3 Position = new(0f, 0f, -500f);

    public static GameObject Create(IslandMaterials materials)
    {
        var stage = new GameObject("Store Stage");
        stage.Transform.LocalPosition = Position;
        var floor = new MeshComposer()
            .Add(PrismMesh.Create(24, 14f, 0.1f), new Vector3(0, -0.2f, 0), Color.FromHex("#6C4BC7"))
            .Add(Lathe.Create("Podium", 16, new Ring(2.4f, -0.2f, Tint.GoldDeep), new Ring(2.4f, -0.05f, Tint.Gold), new Ring(2.2f, 0f, Color.FromHex("#FFF1F8"))),
                Vector3.Zero, Color.White)
            .Build("Store Floor");
        SceneParts.Model(stage, "Floor", floor, materials.Props, Vector3.Zero, shadow: false);
        var lights = new MeshComposer();
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.Tau / 14f;
            lights.Add(SphereMesh.Create(0.3f, 0), new Vector3(MathF.Sin(a) * 6f, 0.3f, MathF.Cos(a) * 6f), i % 2 == 0 ? Tint.GoldLight : Tint.Pink);
        }
        var ring = SceneParts.Model(stage, "Lights", lights.Build("Store Lights"), materials.Glow, Vector3.Zero, shadow: false);
        var spin = ring.AddComponent<Rotator>();
        spin.axis = Vector3.UnitY;
        spin.speed = 20f;
        stage.SetActive(false);
        return stage;
    }
}
