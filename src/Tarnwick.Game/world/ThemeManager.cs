using Tarnwick.Engine;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Levels;

/// <summary>
/// Gives each island its colours by writing one <see cref="Theme"/> into the shared island materials on the island
/// scene's first frame, so everything drawn with them changes at once. Themes repeat in a cycle over the islands.
/// A designer's preview mode (<see cref="inTest"/>) writes the chosen theme every frame instead.
/// </summary>
public class ThemeManager : Behaviour
{
    public const string ShallowProperty = "_DepthGradientShallow";
    public const string DeepProperty = "_DepthGradientDeep";
    public const string FoamProperty = "_FoamColor";
    public const string NoiseScrollProperty = "_SurfaceNoiseScroll";

    public static ThemeManager _instance = null!;

    public Material groundMat = null!;
    public Material underGroundMat = null!;
    public Material waterMat = null!;
    public Material roadMat = null!;
    public Material grassMat = null!;
    public Material leaft_01_Mat = null!;
    public Material leaft_02_Mat = null!;
    public Material sand_Mat = null!;
    public List<Theme> themes = new();
    public Theme? bonusTheme;
    public bool isBonus;
    public bool inTest;
    public int iteration;

    protected override void Awake() => _instance = this;

    protected override void Start() => SetTheme();

    protected override void Update()
    {
        if (!inTest) return;
        if (isBonus) SetTheme(bonusTheme!);
        else SetTheme(iteration);
    }

    /// <summary>The theme of the current island: island n takes entry (n - 1) mod the number of themes.</summary>
    public void SetTheme() => SetTheme((GameMaster.mainLevel - 1) % themes.Count);

    public void SetTheme(int _num) => SetTheme(themes[_num]);

    public void SetTheme(Theme _theme)
    {
        groundMat.Color = _theme.groundColor;
        groundMat.MainTexture = _theme.groundTexture;
        underGroundMat.Color = _theme.underGroundColor;
        waterMat.SetColor(ShallowProperty, _theme.waterShallowColor);
        waterMat.SetColor(DeepProperty, _theme.waterDeepColor);
        waterMat.SetColor(FoamProperty, _theme.waterFoamColor);
        waterMat.SetVector(NoiseScrollProperty, _theme.waterSpeed);
        roadMat.Color = _theme.roadColor;
        grassMat.Color = _theme.grassColor;
        leaft_01_Mat.Color = _theme.leaft_01_Color;
        leaft_02_Mat.Color = _theme.leaft_02_Color;
        sand_Mat.Color = _theme.sand_Color;
    }
}
