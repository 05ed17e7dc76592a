using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// Poses the toy maker's moving part from its animator's cycle: the gift on the roof hops and turns while it works.
/// The building sets the playback speed, so the hopping starts up with a run and settles when it ends.
/// </summary>
public sealed class ToyMakerWorkCycle : Behaviour
{
    public const string WorkState = "Work";

    /// <summary>Seconds of one hop at full speed.</summary>
    public const float CycleSeconds = 0.6f;

    private const float HopHeight = 0.45f;

    public Animator? anim;
    public Transform? gift;
    public Vector3 rest;

    protected override void LateUpdate()
    {
        if (anim == null || gift == null) return;
        float phase = anim.CycleTime;
        // The hop's height fades with the speed, so a slowing machine lands rather than freezing mid-air.
        float height = MathF.Sin(phase * MathF.PI) * HopHeight * Math.Clamp(anim.Speed, 0f, 1f);
        gift.LocalPosition = rest + new Vector3(0, height, 0);
    }
}
