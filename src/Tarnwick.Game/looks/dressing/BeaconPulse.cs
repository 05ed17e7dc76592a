using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>The harbour waves the player over: while its animator plays "wave" the lighthouse's beacon swells and settles.</summary>
public sealed class BeaconPulse : Behaviour
{
    private const float Swell = 0.25f;

    public Animator? anim;
    public Transform? beacon;

    protected override void LateUpdate()
    {
        if (anim == null || beacon == null || !anim.IsInState(Building_Exit.WaveState)) return;
        float s = 1f + (0.5f - 0.5f * MathF.Cos(anim.CycleTime * MathF.Tau)) * Swell;
        beacon.LocalScale = new Vector3(s);
    }
}
