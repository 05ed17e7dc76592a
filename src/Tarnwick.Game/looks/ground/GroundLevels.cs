namespace Tarnwick.Game.Looks.Ground;

/// <summary>Heights of the island's layers: grass on top at 0, a band of earth under it, the beach sloping into the sea.</summary>
public static class GroundLevels
{
    public const float GrassTop = 0f;
    public const float GrassThickness = 0.06f;
    public const float EarthBottom = -0.6f;

    /// <summary>Where the sand starts at the grass's edge.</summary>
    public const float BeachTop = -0.26f;

    /// <summary>The beach's gentle upper half ends here, just under the water.</summary>
    public const float BeachMiddle = -0.56f;
    public const float BeachFoot = -1.5f;
    public const float SeaBed = -3f;
    public const float Water = -0.5f;

    /// <summary>Share of the shore's width where the upper half of the beach ends.</summary>
    public const float BeachMiddleShare = 0.55f;

    /// <summary>Share of the shore's width that is dry: the waterline's distance from the grass.</summary>
    public const float WaterlineShare = BeachMiddleShare * (BeachTop - Water) / (BeachTop - BeachMiddle);

    /// <summary>Distance from the waterline over which the sea goes from shallow to deep.</summary>
    public const float OpenWaterDistance = 12f;
}
