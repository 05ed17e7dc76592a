using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.Looks.Panels;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// The models the windows show as pictures, by sprite id: each character in its own colours and each vacuum's
/// canister (the store, the level-complete window), each toy and the ground gifts (the key chest, the gift windows,
/// the backpack), and the boat that the crossing screen sails along its route. A host that can render thumbnails
/// pictures these once at start-up.
/// </summary>
public static class GamePictures
{
    public static string CharacterId(int index) => "character-" + index;

    public static string VacuumId(int index) => "vacuum-" + index;

    public static string ToyId(int index) => "toy-" + index;

    /// <summary>The chest gift's model, for the key chest's chests and the chest gift's window.</summary>
    public const string ChestId = "gift-chest";

    /// <summary>The garbage bundle's model, for its window.</summary>
    public const string BundleId = "gift-bundle";

    public static IEnumerable<(string Id, GameObject Model)> Models(GameContent content)
    {
        var model = content.Avatar.Transform.Find("Character Body")!.Find("Turn")!.Find("Model")!.GameObject;
        for (int i = 0; i < content.Skins.Meshes.Count; i++)
        {
            var dressed = Detached(model);
            var own = new Material(content.CharacterMaterial) { MainTexture = content.Skins.Textures[i] };
            var renderers = new List<MeshRenderer>();
            dressed.GetComponentsInChildren(renderers, includeInactive: true);
            foreach (var r in renderers)
            {
                if (!ReferenceEquals(r.SharedMaterial, content.CharacterMaterial)) continue;
                r.SharedMaterial = own;
                if (r.Name == "Skin") r.Mesh = content.Skins.Meshes[i];
            }
            yield return (CharacterId(i), dressed);
        }
        for (int i = 0; i < content.Vacuums.Count; i++)
        {
            var canister = content.Vacuums[i].Transform.Find("Body")!.Find("Scale")!.Find("Upgrade")!.GameObject;
            yield return (VacuumId(i), Detached(canister));
        }
        yield return (CrossingScreen.BoatPicture, Detached(content.Boat));
        yield return (ChestId, Detached(GiftModel(content.ChestGift)));
        yield return (BundleId, Detached(GiftModel(content.GarbageGift)));
        for (int i = 0; i < content.Toys.Count; i++)
        {
            var holder = new GameObject("Picture");
            SceneParts.Model(holder, content.Toys[i].Name, content.Toys[i].Mesh, content.Materials.Props, System.Numerics.Vector3.Zero, shadow: false);
            yield return (ToyId(i), holder);
        }
    }

    /// <summary>The toy catalogue: each toy's model and its picture.</summary>
    public static List<ToysClass> Toys(GameContent content)
    {
        var toys = new List<ToysClass>(content.Toys.Count);
        for (int i = 0; i < content.Toys.Count; i++) toys.Add(new ToysClass { toyMesh = content.Toys[i].Mesh, toy2DImage = new Sprite(ToyId(i)) });
        return toys;
    }

    public static List<Sprite> Characters(GameContent content) =>
        Enumerable.Range(0, content.Skins.Meshes.Count).Select(i => new Sprite(CharacterId(i))).ToList();

    public static List<Sprite> Vacuums(GameContent content) =>
        Enumerable.Range(0, content.Vacuums.Count).Select(i => new Sprite(VacuumId(i))).ToList();

    private static GameObject GiftModel(GameObject gift) => gift.Transform.Find("Bob")!.Find("Model")!.GameObject;

    /// <summary>A copy of a part of a template that is itself a template (a copy made outside any scene).</summary>
    private static GameObject Detached(GameObject part)
    {
        var holder = new GameObject("Picture");
        var copy = GameObject.Instantiate(part, holder.Transform);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        return holder;
    }
}
