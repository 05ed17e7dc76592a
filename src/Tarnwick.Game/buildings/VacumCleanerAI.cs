using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The suction zone of the worker's vacuum: any garbage piece it touches flies into the nozzle and goes to the
/// worker's building, not to the player. Coins are left lying.
/// </summary>
public class VacumCleanerAI : Behaviour
{
    private const float FlySeconds = 0.3f;
    private const float DestroyDelay = 0.32f;
    private const float PickupSlowdown = 0.5f;

    public Transform vacPos = null!;
    public AIMovement player = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Garbage.ObjectTag)) return;
        var piece = other.GameObject;
        var body = other.AttachedRigidbody ?? other.GetComponent<Rigidbody>();
        other.Enabled = false;
        if (body != null) body.IsKinematic = true;

        var t = piece.Transform;
        PooledTweens.Move(t, vacPos.Position, FlySeconds, Ease.BackIn);
        PooledTweens.Scale(t, Vector3.Zero, FlySeconds, Ease.BackIn);

        player.tmpSpeed = player.speed * PickupSlowdown;
        int level = GameMaster.mainLevel;
        player.CollectGarbage(level < 2 ? 1 : level / 2, t);

        var garbage = piece.GetComponent<Garbage>();
        if (garbage == null) return;
        garbage.count = 0;
        garbage.gc?.RemoveGarbage(piece, DestroyDelay, false);
    }
}
