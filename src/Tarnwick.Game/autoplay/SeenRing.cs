using System.Numerics;

namespace Tarnwick.Game.Autoplay;

/// <summary>
/// A ring as the player sees it: where it lies, whose building it belongs to, and the figures printed by it.
/// <paramref name="Price"/> is the unlock price left (0 for other rings); <paramref name="PriceInCoins"/> tells its
/// currency, or for a collect ring whether its stock is coins; <paramref name="Stock"/> and
/// <paramref name="Cap"/> are a producer label's figures, when the building shows one.
/// </summary>
public sealed record SeenRing(RingKind Kind, Vector3 Position, string Building, double Price, bool PriceInCoins, bool IsGoal,
    double Stock = 0, double Cap = 0);
