using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The islands' colour themes in the order they cycle: a spring meadow, an autumn wood, a snowfield, a desert and a
/// tropical lagoon. Each keeps the look's rules: a saturated ground with a lighter path, deep-to-shallow water with
/// white foam, and leaves that tell a tree from the lawn.
/// </summary>
public static class IslandThemes
{
    public static List<Theme> Cycle() => new() { Meadow(), Autumn(), Snow(), Desert(), Lagoon() };

    /// <summary>A theme the cycle never reaches, for the designers' preview.</summary>
    public static Theme Bonus() => new()
    {
        groundColor = Color.FromHex("#F29BC4"),
        groundTexture = GroundTexture.Create(seed: 5),
        underGroundColor = Color.FromHex("#9A5A8A"),
        waterShallowColor = Color.FromHex("#B8A8FFCC"),
        waterDeepColor = Color.FromHex("#5038B8F2"),
        waterFoamColor = Color.FromHex("#FFFFFFE6"),
        waterSpeed = new Vector4(0.04f, 0.03f, 0f, 0f),
        roadColor = Color.FromHex("#FFF0F6"),
        grassColor = Color.FromHex("#E07AB0"),
        leaft_01_Color = Color.FromHex("#FFD45A"),
        leaft_02_Color = Color.FromHex("#7AD0C8"),
        sand_Color = Color.FromHex("#FFE6F0"),
    };

    /// <summary>Island 1: a fresh meadow green, a pale sandy path, turquoise shallows over a deep blue sea.</summary>
    public static Theme Meadow() => new()
    {
        groundColor = Color.FromHex("#86CF4E"),
        groundTexture = GroundTexture.Create(),
        underGroundColor = Color.FromHex("#A8704A"),
        waterShallowColor = Color.FromHex("#6BE3E0CC"),
        waterDeepColor = Color.FromHex("#1F78C8F2"),
        waterFoamColor = Color.FromHex("#FFFFFFE6"),
        waterSpeed = new Vector4(0.03f, 0.02f, 0f, 0f),
        roadColor = Color.FromHex("#F0D39A"),
        grassColor = Color.FromHex("#5FB83C"),
        leaft_01_Color = Color.FromHex("#57B947"),
        leaft_02_Color = Color.FromHex("#2F9656"),
        sand_Color = Color.FromHex("#F6E0A4"),
    };

    /// <summary>Golden grass under orange and red leaves, a cooler sea.</summary>
    public static Theme Autumn() => new()
    {
        groundColor = Color.FromHex("#D3A640"),
        groundTexture = GroundTexture.Create(seed: 23),
        underGroundColor = Color.FromHex("#8A5A3A"),
        waterShallowColor = Color.FromHex("#7FD6CACC"),
        waterDeepColor = Color.FromHex("#24629AF2"),
        waterFoamColor = Color.FromHex("#FFFFFFE6"),
        waterSpeed = new Vector4(0.025f, 0.018f, 0f, 0f),
        roadColor = Color.FromHex("#F2DDB4"),
        grassColor = Color.FromHex("#A8963A"),
        leaft_01_Color = Color.FromHex("#F08A2E"),
        leaft_02_Color = Color.FromHex("#C8442C"),
        sand_Color = Color.FromHex("#EBD6A6"),
    };

    /// <summary>Snow over grey-blue rock, dark pines, icy shallows and slow water.</summary>
    public static Theme Snow() => new()
    {
        groundColor = Color.FromHex("#E6EEF6"),
        groundTexture = GroundTexture.Create(seed: 41, pattern: GroundTexture.Pattern.Snow),
        underGroundColor = Color.FromHex("#7F8EA3"),
        waterShallowColor = Color.FromHex("#A6E6F2CC"),
        waterDeepColor = Color.FromHex("#24568FF2"),
        waterFoamColor = Color.FromHex("#FFFFFFF2"),
        waterSpeed = new Vector4(0.012f, 0.008f, 0f, 0f),
        roadColor = Color.FromHex("#B9C8DA"),
        grassColor = Color.FromHex("#CFDDEA"),
        leaft_01_Color = Color.FromHex("#4E8A78"),
        leaft_02_Color = Color.FromHex("#2F6656"),
        sand_Color = Color.FromHex("#D9E0E8"),
    };

    /// <summary>Warm dunes, dry scrub, a bright oasis-blue sea.</summary>
    public static Theme Desert() => new()
    {
        groundColor = Color.FromHex("#E0B266"),
        groundTexture = GroundTexture.Create(seed: 7, pattern: GroundTexture.Pattern.Dunes),
        underGroundColor = Color.FromHex("#B06A3E"),
        waterShallowColor = Color.FromHex("#5EE2D2CC"),
        waterDeepColor = Color.FromHex("#1A7CB6F2"),
        waterFoamColor = Color.FromHex("#FFFFFFE6"),
        waterSpeed = new Vector4(0.035f, 0.02f, 0f, 0f),
        roadColor = Color.FromHex("#F7E6C2"),
        grassColor = Color.FromHex("#BFA64E"),
        leaft_01_Color = Color.FromHex("#8DB04A"),
        leaft_02_Color = Color.FromHex("#5A8A3A"),
        sand_Color = Color.FromHex("#F3DDA6"),
    };

    /// <summary>A vivid green atoll in glassy turquoise water that moves briskly.</summary>
    public static Theme Lagoon() => new()
    {
        groundColor = Color.FromHex("#52CF7A"),
        groundTexture = GroundTexture.Create(seed: 59),
        underGroundColor = Color.FromHex("#9C6B45"),
        waterShallowColor = Color.FromHex("#52F2E2CC"),
        waterDeepColor = Color.FromHex("#0C8CC8F2"),
        waterFoamColor = Color.FromHex("#FFFFFFE6"),
        waterSpeed = new Vector4(0.05f, 0.03f, 0f, 0f),
        roadColor = Color.FromHex("#FFEBC0"),
        grassColor = Color.FromHex("#34B868"),
        leaft_01_Color = Color.FromHex("#46CF55"),
        leaft_02_Color = Color.FromHex("#1C9A5C"),
        sand_Color = Color.FromHex("#FFF1C4"),
    };
}
