using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>
/// Keeps the water's texture swaying: two sine waves of game time move its offset. The x offset takes its frequency
/// from <see cref="ySpeed"/> and the y offset from <see cref="xSpeed"/>.
/// </summary>
public class WaterOffset : Behaviour
{
    public Material waterMat = null!;

    /// <summary>Angular speeds of the two waves, radians per second of game time.</summary>
    public float xSpeed;
    public float ySpeed;

    /// <summary>How far each wave moves the texture, in texture units.</summary>
    public float xMove;
    public float yMove;

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        waterMat.SetTextureOffset(Material.MainTextureProperty, new Vector2(xMove * MathF.Sin(t * ySpeed), yMove * MathF.Sin(t * xSpeed)));
    }
}
