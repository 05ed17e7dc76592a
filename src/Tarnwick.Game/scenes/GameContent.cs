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
        Materials = new IslandMaterials();
        Themes = IslandThemes.Cycle();
        BonusTheme = IslandThemes.Bonus();
        // The materials start in the first island's colours, so a screen drawn before any island (the loading screen)
        // looks right; each island scene's own theme manager repaints them.
        Materials.Wire(new ThemeManager { themes = Themes }).SetTheme(0);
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
        Boat = BoatTemplate.Create(Materials);
        var builder = new IslandTemplateBuilder(Materials, Effects.OpenBurst, Grass);
        // The islands are most of the content's time and no screen before the island scene shows one: they are built
        // beside the loading screen, and the island scene waits for them.
        islands = Task.Run(() => IslandTemplateSet.Build(builder, layouts));
        IslandNames = layouts.Select(l => l.Name!).ToList();
    }

    /// <summary>Reads the shipped layouts; a bad file stops here with its name and field.</summary>
    public static GameContent FromShippedLayouts() => new(IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder));

    public IslandMaterials Materials { get; }

    /// <summary>The islands' colour themes in cycle order, and the one only the designers' preview shows.</summary>
    public List<Theme> Themes { get; }
    public Theme BonusTheme { get; }

    /// <summary>A theme manager for a scene drawn with the shared materials: it paints the current island's theme.</summary>
    public GameObject ThemeManagerObject()
    {
        var go = new GameObject("Theme Manager");
        var manager = Materials.Wire(go.AddComponent<ThemeManager>());
        manager.themes = new List<Theme>(Themes);
        manager.bonusTheme = BonusTheme;
        return go;
    }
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

    /// <summary>The boat the crossing screen shows as a picture.</summary>
    public GameObject Boat { get; }

    /// <summary>The templates play copies from as it goes: garbage, coins, gifts, the effects' tokens and grass.</summary>
    public IEnumerable<GameObject> ShownInPlay()
    {
        foreach (var kind in Garbages)
        {
            foreach (var model in kind.garbageList) yield return model;
        }
        foreach (var coin in Coins) yield return coin;
        yield return KeyGift;
        yield return ChestGift;
        yield return GarbageGift;
        yield return Effects.CoinToken;
        yield return Effects.GarbageToken;
        yield return Effects.JumpCoin;
        yield return Effects.OpenCrate;
        yield return Effects.OpenBurst;
        yield return Grass;
    }

    private readonly Task<List<GameObject>> islands;

    /// <summary>
    /// One template per layout file, in island order; waits for them to be built, and throws as the build threw when
    /// it failed.
    /// </summary>
    public List<GameObject> Islands => islands.GetAwaiter().GetResult();

    /// <summary>The islands' names, as the crossing announces them.</summary>
    public List<string> IslandNames { get; }

    /// <summary>The name of island number <paramref name="mainLevel"/>: the layouts repeat in a cycle.</summary>
    public string IslandName(int mainLevel) => IslandNames[(mainLevel - 1) % IslandNames.Count];
}
