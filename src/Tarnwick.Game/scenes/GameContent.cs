using Tarnwick.Engine;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Dressing;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// Everything the scenes copy from, made once when the scenes are registered: the shared materials, the island
/// templates read from the layout files, the avatar's skins and vacuums, the garbage, coin, grass, gift and effect
/// templates and the toys. Scenes are rebuilt on every load; these stay, so a new island costs no new meshes.
/// </summary>
public sealed class GameContent
{
    public GameContent(IReadOnlyList<IslandLayout> layouts)
    {
        Materials = new IslandMaterials(ThemeColors.Meadow);
        CharacterMaterial = new Material("Character");
        Skins = new CharacterSkins();
        CharacterMaterial.MainTexture = Skins.Textures[0];
        Avatar = AvatarTemplate.Create(Skins, CharacterMaterial, Materials.Glow);
        Vacuums = VacuumModels.Create(Materials.Props, Materials.Glow);
        Garbages = PickupTemplates.Garbage(Materials.Props);
        Coins = PickupTemplates.Coins(Materials.Props);
        Grass = GrassTemplate.Create(Materials);
        Effects = new EffectTemplates(Materials);
        KeyGift = GiftTemplates.Key(Materials);
        ChestGift = GiftTemplates.Chest(Materials);
        GarbageGift = GiftTemplates.GarbageBundle(Materials);
        Toys = ToyModels.Create();
        var builder = new IslandTemplateBuilder(Materials, Effects.OpenBurst, Grass);
        Islands = layouts.Select(builder.Build).ToList();
    }

    /// <summary>Reads the shipped layouts; a bad file stops here with its name and field.</summary>
    public static GameContent FromShippedLayouts() => new(IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder));

    public IslandMaterials Materials { get; }
    public Material CharacterMaterial { get; }
    public CharacterSkins Skins { get; }
    public GameObject Avatar { get; }
    public List<GameObject> Vacuums { get; }
    public List<GarbagesModelClass> Garbages { get; }
    public List<GameObject> Coins { get; }
    public GameObject Grass { get; }
    public EffectTemplates Effects { get; }
    public GameObject KeyGift { get; }
    public GameObject ChestGift { get; }
    public GameObject GarbageGift { get; }

    /// <summary>The toy catalogue's models; the toy number is the index.</summary>
    public List<ToyModels.Toy> Toys { get; }

    /// <summary>One template per layout file, in island order.</summary>
    public List<GameObject> Islands { get; }
}
