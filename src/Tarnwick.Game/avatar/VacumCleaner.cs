using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Levels;

namespace Tarnwick.Game.Avatar;

/// <summary>
/// The suction zone of the player's vacuum: garbage that touches it flies into the nozzle and is
/// credited, coins are credited at once; both slow the avatar and squash the vacuum.
/// </summary>
public class VacumCleaner : Behaviour
{
    /// <summary>One light tap every this many garbage pieces plus one.</summary>
    private const int PiecesPerTap = 5;

    private const float FlySeconds = 0.3f;
    private const float GarbageDestroyDelay = 0.4f;
    private const float PickupSlowdown = 0.5f;

    public Transform vacPos = null!;
    public PlayerMovement player = null!;
    private int count;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Garbage.ObjectTag)) TakeGarbage(other);
        else if (other.CompareTag(Coin.ObjectTag)) TakeCoin(other);
    }

    private void TakeGarbage(Collider other)
    {
        var piece = other.GameObject;
        var garbage = piece.GetComponent<Garbage>()!;
        // Switched off at first contact, so no second contact can take it again.
        TakeOutOfPhysics(other);

        var t = piece.Transform;
        PooledTweens.Move(t, vacPos.Position, FlySeconds, Ease.BackIn);
        PooledTweens.Scale(t, Vector3.Zero, FlySeconds, Ease.BackIn);

        player.tmpSpeed = player.speed * PickupSlowdown;
        garbage.gc!.RemoveGarbage(piece, GarbageDestroyDelay, true);

        var game = GameController._instance;
        game.mainChar.PunchVacum();
        game.mainChar.IncreaseSize();
        game.AddGiftCounter(1);
        player.AddCounter(garbage.count);

        count += 1;
        if (count > PiecesPerTap)
        {
            count = 0;
            VibrationManager._instance.Vibrate(TapticModel.light);
        }
    }

    private void TakeCoin(Collider other)
    {
        var piece = other.GameObject;
        var coin = piece.GetComponent<Coin>()!;
        var position = piece.Transform.Position;
        var euler = piece.Transform.EulerAngles;
        TakeOutOfPhysics(other);

        player.tmpSpeed = player.speed * PickupSlowdown;
        coin.gc!.RemoveCoin(piece, 0f);
        GameController._instance.mainChar.PunchVacum();
        ParticleManager._instance.PlayJumpCoin(position, euler);
    }

    private static void TakeOutOfPhysics(Collider other)
    {
        var body = other.AttachedRigidbody ?? other.GetComponent<Rigidbody>();
        other.Enabled = false;
        if (body != null) body.IsKinematic = true;
    }
}
