using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Looks.Ground;

namespace Tarnwick.Game.Levels;

/// <summary>
/// Where a garbage area may drop its pieces: on the grass, a little in from its edge, and not on or inside a solid. The
/// shore below the grass edge, the water and the inside of buildings are places the vacuum cannot reach.
/// </summary>
public sealed class PieceGround
{
    /// <summary>How far in from the grass's edge a piece must lie, so all of it rests on the grass.</summary>
    public const float EdgeMargin = 0.35f;

    /// <summary>About the largest piece's radius: a piece this close to a solid would come to rest on its edge.</summary>
    public const float PieceRadius = 0.4f;

    private const float Diagonal = PieceRadius * 0.7071f;
    private const float Inner = PieceRadius * 0.5f;
    private const float InnerDiagonal = Inner * 0.7071f;

    /// <summary>
    /// The piece's centre, eight points round its rim, so a solid's corner is seen too, and eight halfway in: a lamp
    /// post (0.35 across) standing between the centre and the rim slipped through the rim's points alone, and a piece
    /// came to rest on top of it.
    /// </summary>
    private static readonly Vector3[] Footprint =
    {
        Vector3.Zero,
        new(PieceRadius, 0f, 0f), new(-PieceRadius, 0f, 0f), new(0f, 0f, PieceRadius), new(0f, 0f, -PieceRadius),
        new(Diagonal, 0f, Diagonal), new(-Diagonal, 0f, Diagonal), new(Diagonal, 0f, -Diagonal), new(-Diagonal, 0f, -Diagonal),
        new(Inner, 0f, 0f), new(-Inner, 0f, 0f), new(0f, 0f, Inner), new(0f, 0f, -Inner),
        new(InnerDiagonal, 0f, InnerDiagonal), new(-InnerDiagonal, 0f, InnerDiagonal), new(InnerDiagonal, 0f, -InnerDiagonal), new(-InnerDiagonal, 0f, -InnerDiagonal),
    };

    private const float RayHeight = 30f;
    private const float RayLength = 40f;

    private readonly LandMap land;
    private readonly List<RaycastHit> hits = new();

    /// <param name="land">The island's land, in the coordinates of the island root's space.</param>
    public PieceGround(LandMap land) => this.land = land;

    /// <summary>Whether a piece dropped over <paramref name="world"/> lands where the vacuum can take it.</summary>
    /// <param name="islandRoot">The island's root, which places the land in the world.</param>
    public bool Reachable(Transform islandRoot, Vector3 world)
    {
        var inIsland = islandRoot.InverseTransformPoint(world);
        if (land.SignedDistance(new Vector2(inIsland.X, inIsland.Z)) > -EdgeMargin) return false;
        for (int i = 0; i < Footprint.Length; i++)
        {
            if (UnderASolid(world + Footprint[i])) return false;
        }
        return true;
    }

    private bool UnderASolid(Vector3 world)
    {
        var ray = new Ray(world with { Y = RayHeight }, -Vector3.UnitY);
        int count = Physics.RaycastAll(ray, RayLength, hits, includeTriggers: false);
        bool solid = false;
        for (int i = 0; i < count && !solid; i++)
        {
            var hit = hits[i];
            solid = hit.Rigidbody == null && !hit.Collider.GameObject.CompareTag(IslandColliders.GroundTag);
        }
        // The island template's areas and every copy of them share this ground; a hit left in the list would keep the
        // scene it was cast in reachable long after that scene is gone.
        hits.Clear();
        return solid;
    }
}
