using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>Sails the crossing screen's boat along its route over the crossing, bobbing on the way.</summary>
public sealed class CrossingProgress : Behaviour
{
    private const float BobHeight = 10f;
    private const float BobsPerSecond = 1.4f;

    public RectTransform? boat;
    public Vector2 from;
    public Vector2 to;
    public float seconds = 3f;

    [NotCopied] private float elapsed;

    /// <summary>How far along the route the boat is, 0 to 1.</summary>
    public float Progress => seconds > 0f ? Math.Clamp(elapsed / seconds, 0f, 1f) : 1f;

    protected override void Update()
    {
        if (boat == null) return;
        elapsed += Time.DeltaTime;
        float t = Progress;
        float eased = t * t * (3f - 2f * t);
        float bob = MathF.Sin(elapsed * BobsPerSecond * MathF.Tau) * BobHeight;
        boat.AnchoredPosition = Vector2.Lerp(from, to, eased) + new Vector2(0f, bob);
    }
}
