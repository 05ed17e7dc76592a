using Tarnwick.Engine;
using Tarnwick.Game.Looks.Panels;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// The models the store and the level-complete window show as pictures, by sprite id: each character in its own
/// colours and each vacuum's canister, and the boat that the crossing screen sails along its route. A host that can render thumbnails pictures these once at start-up.
/// </summary>
public static class GamePictures
{
    public static string CharacterId(int index) => "character-" + index;

    public static string VacuumId(int index) => "vacuum-" + index;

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
    }

    public static List<Sprite> Characters(GameContent content) =>
        Enumerable.Range(0, content.Skins.Meshes.Count).Select(i => new Sprite(CharacterId(i))).ToList();

    public static List<Sprite> Vacuums(GameContent content) =>
        Enumerable.Range(0, content.Vacuums.Count).Select(i => new Sprite(VacuumId(i))).ToList();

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
