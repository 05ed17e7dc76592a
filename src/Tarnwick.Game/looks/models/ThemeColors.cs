using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>The colours of one island theme, as the shared island materials take them.</summary>
public sealed record ThemeColors
{
    public required Color Ground { get; init; }
    public Texture2D? GroundTexture { get; init; }
    public required Color UnderGround { get; init; }
    public required Color WaterShallow { get; init; }
    public required Color WaterDeep { get; init; }
    public required Color WaterFoam { get; init; }
    public required Vector4 WaterSpeed { get; init; }
    public required Color Road { get; init; }
    public required Color Grass { get; init; }
    public required Color Leaf01 { get; init; }
    public required Color Leaf02 { get; init; }
    public required Color Sand { get; init; }

    /// <summary>Island 1: a fresh meadow green, a pale sandy path, turquoise shallows over a deep blue sea.</summary>
    public static readonly ThemeColors Meadow = new()
    {
        Ground = Color.FromHex("#86CF4E"),
        GroundTexture = Models.GroundTexture.Create(),
        UnderGround = Color.FromHex("#A8704A"),
        WaterShallow = Color.FromHex("#6BE3E0CC"),
        WaterDeep = Color.FromHex("#1F78C8F2"),
        WaterFoam = Color.FromHex("#FFFFFFE6"),
        WaterSpeed = new Vector4(0.03f, 0.02f, 0f, 0f),
        Road = Color.FromHex("#F0D39A"),
        Grass = Color.FromHex("#5FB83C"),
        Leaf01 = Color.FromHex("#57B947"),
        Leaf02 = Color.FromHex("#2F9656"),
        Sand = Color.FromHex("#F6E0A4"),
    };
}
