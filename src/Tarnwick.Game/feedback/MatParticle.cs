using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// A coin or garbage token that flies along a short arc and removes itself. The two-point throw rises to the arc
/// top and drops into its end; the three-point throw first fans out to its first point, pauses a random moment,
/// then goes over the arc top to its end, so a burst of tokens streams in one after another. A token from a
/// <see cref="TokenPool"/> goes back to it when its time is up; one made otherwise removes itself. The legs are pooled
/// tweens one after another, as a chain would run them, so a throw makes no garbage.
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

    /// <summary>Takes the token back when its time is up; without one the token is destroyed.</summary>
    [NotCopied] public TokenPool? pool;

    [NotCopied] private double putAwayAt = double.PositiveInfinity;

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
        PooledTweens.Move(t, midPos, LegTime, Ease.SineOut);
        PooledTweens.Scale(t, Vector3.One, LegTime, Ease.SineOut);
        PooledTweens.Move(t, endPos, LegTime, Ease.SineIn, delay: LegTime);
        PooledTweens.Scale(t, Vector3.Zero, LegTime, Ease.SineIn, delay: LegTime);
        EndAfter(TwoPointLifetime);
    }

    public void GoToPosMany()
    {
        var t = Transform;
        float pause = Rng.Range(MinPause, MaxPause);
        PooledTweens.Move(t, firstPos, LegTime, Ease.SineOut);
        PooledTweens.Scale(t, new Vector3(FannedScale), LegTime, Ease.SineOut);
        PooledTweens.Move(t, midPos, LegTime, Ease.SineOut, delay: LegTime + pause);
        PooledTweens.Move(t, endPos, LegTime, Ease.SineIn, delay: 2f * LegTime + pause);
        PooledTweens.Scale(t, Vector3.Zero, LegTime, Ease.SineIn, delay: 2f * LegTime + pause);
        EndAfter(ThreePointLifetime);
    }

    protected override void Update()
    {
        // The same hair of slack as a timed removal, so a pooled token goes in the frame a removed one would.
        if (Time.TimeSinceStartPrecise < putAwayAt - 1e-5) return;
        putAwayAt = double.PositiveInfinity;
        pool!.Give(this);
    }

    private void EndAfter(float seconds)
    {
        if (pool == null) GameObject.Destroy(GameObject, seconds);
        else putAwayAt = Time.TimeSinceStartPrecise + seconds;
    }

    private void PlaceAtStart()
    {
        Transform.Position = startPos;
        Transform.LocalScale = Vector3.Zero;
    }
}
