using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The arc one unit of a producer's output flies along to the avatar: from the building, up through a random point
/// above it (x in [-5, 5], y in [3, 6], z in [-2, 2], drawn in that order), to the avatar.
/// </summary>
public static class ProducerFlight
{
    /// <summary>Most tokens one collection throws.</summary>
    public const int MostFlights = 10;

    public static Vector3 FirstPoint(Vector3 start)
    {
        float x = Rng.Range(-5f, 5f);
        float y = Rng.Range(3f, 6f);
        float z = Rng.Range(-2f, 2f);
        return start + new Vector3(x, y, z);
    }

    /// <summary>Where the open look stands; the building itself when it has none.</summary>
    public static Vector3 StartOf(BuildingClass building) => (building.onMode ?? building.GameObject).Transform.Position;
}
