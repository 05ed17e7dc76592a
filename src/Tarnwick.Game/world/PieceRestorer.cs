using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>
/// Makes a spare piece what a fresh copy of a template would be. Pieces of one tag are built alike (one mesh on a
/// falling body with a ball collider and their worth, see the pickup templates), so a spare made from one template
/// takes another's name, look, size and worth; and what play did to it is undone: the vacuum switched its collider off
/// and its body to kinematic, the worker zeroed its worth.
/// </summary>
public static class PieceRestorer
{
    public static void Restore(GameObject piece, GameObject template)
    {
        piece.Name = template.Name;
        var renderer = piece.GetComponent<MeshRenderer>();
        var templateRenderer = template.GetComponent<MeshRenderer>();
        if (renderer != null && templateRenderer != null)
        {
            renderer.Mesh = templateRenderer.Mesh;
            renderer.SharedMaterial = templateRenderer.SharedMaterial;
            renderer.CastShadow = templateRenderer.CastShadow;
            renderer.ShadowScale = templateRenderer.ShadowScale;
        }
        var collider = piece.GetComponent<Collider>();
        var templateCollider = template.GetComponent<Collider>();
        if (collider != null) collider.Enabled = templateCollider?.Enabled ?? true;
        if (collider is SphereCollider ball && templateCollider is SphereCollider templateBall && ball.Radius != templateBall.Radius)
        {
            ball.Radius = templateBall.Radius;
        }
        var body = piece.GetComponent<Rigidbody>();
        var templateBody = template.GetComponent<Rigidbody>();
        if (body != null && templateBody != null)
        {
            body.IsKinematic = templateBody.IsKinematic;
            body.Velocity = default;
        }
        var garbage = piece.GetComponent<Garbage>();
        if (garbage != null) garbage.count = template.GetComponent<Garbage>()!.count;
        var coin = piece.GetComponent<Coin>();
        if (coin != null) coin.count = template.GetComponent<Coin>()!.count;
    }
}
