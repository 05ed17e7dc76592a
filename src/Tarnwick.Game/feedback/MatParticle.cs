using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// A coin or garbage token that flies along a short arc and removes itself. The two-point throw rises to the arc
/// top and drops into its end; the three-point throw first fans out to its first point, pauses a random moment,
/// then goes over the arc top to its end, so a burst of tokens streams in one after another.
/// </summary>
public class MatParticle : Behaviour
{
    /// <summary>How far the arc top rises above the higher end.</summary>
    private const float ArcHeight = 2f;

    private const float LegTime = 0.2f;
    private const float MinPause = 0.1f;
    private const float MaxPause = 0.3f;
    private const float FannedScale = 2f;
    private const float TwoPointLifetime = 0.5f;
    private const float ThreePointLifetime = 1.8f;

    private Vector3 startPos;
    private Vector3 firstPos;
    private Vector3 endPos;
    private Vector3 midPos;

    /// <summary>The arc top: half-way between the ends, 2 units above the higher one.</summary>
    public static Vector3 ArcTop(Vector3 start, Vector3 end) =>
        new(start.X + (end.X - start.X) * 0.5f, MathF.Max(start.Y, end.Y) + ArcHeight, start.Z + (end.Z - start.Z) * 0.5f);

    public void SetParticle(Vector3 _startPos, Vector3 _endPos)
    {
        startPos = _startPos;
        endPos = _endPos;
        midPos = ArcTop(startPos, endPos);
        PlaceAtStart();
        GoToPos();
    }

    public void SetParticle(Vector3 _startPos, Vector3 _firstPos, Vector3 _endPos)
    {
        startPos = _startPos;
        firstPos = _firstPos;
        endPos = _endPos;
        midPos = ArcTop(startPos, endPos);
        PlaceAtStart();
        GoToPosMany();
    }

    public void GoToPos()
    {
        var t = Transform;
        Tween.Chain()
            .Append(t.TweenPosition(midPos, LegTime).SetEase(Ease.SineOut))
            .Join(t.TweenLocalScale(1f, LegTime).SetEase(Ease.SineOut))
            .Append(t.TweenPosition(endPos, LegTime).SetEase(Ease.SineIn))
            .Join(t.TweenLocalScale(0f, LegTime).SetEase(Ease.SineIn));
        GameObject.Destroy(GameObject, TwoPointLifetime);
    }

    public void GoToPosMany()
    {
        var t = Transform;
        Tween.Chain()
            .Append(t.TweenPosition(firstPos, LegTime).SetEase(Ease.SineOut))
            .Join(t.TweenLocalScale(FannedScale, LegTime).SetEase(Ease.SineOut))
            .AppendInterval(Rng.Range(MinPause, MaxPause))
            .Append(t.TweenPosition(midPos, LegTime).SetEase(Ease.SineOut))
            .Append(t.TweenPosition(endPos, LegTime).SetEase(Ease.SineIn))
            .Join(t.TweenLocalScale(0f, LegTime).SetEase(Ease.SineIn));
        GameObject.Destroy(GameObject, ThreePointLifetime);
    }

    private void PlaceAtStart()
    {
        Transform.Position = startPos;
        Transform.LocalScale = Vector3.Zero;
    }
}
