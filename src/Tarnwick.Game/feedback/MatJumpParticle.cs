using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// A sucked-in coin that jumps up spinning, pops and goes: the coin model <see cref="mat"/> (a child) jumps, and
/// <see cref="popParticle"/> (which must not sit under <see cref="mat"/>) pops where it vanishes. Each time it is
/// switched on it jumps afresh, so <see cref="ParticleManager"/> switches the same effect on coin after coin; one
/// played without a manager removes itself at the end. Timed by its own clock rather than a sequence, so a jump
/// makes no garbage.
/// </summary>
public class MatJumpParticle : Behaviour
{
    private const float JumpHeight = 2f;
    private const float JumpTime = 0.3f;
    private const float PopAfter = 0.32f;
    private const float LingerAfterPop = 1f;

    public GameObject mat = null!;
    public ParticleSystem popParticle = null!;

    /// <summary>Takes the effect back when it is over; without one the effect is destroyed.</summary>
    [NotCopied] public ParticleManager? owner;

    // The coin's turn as the template made it, given back before every jump after the first.
    [NotCopied] private Quaternion? restRotation;
    [NotCopied] private float elapsed;
    [NotCopied] private bool popped;

    /// <summary>Makes what a jump keeps (the pop's buffers, the coin's turn) for one made switched off, before its first jump.</summary>
    public void Prepare()
    {
        popParticle.Prepare();
        PooledTweens.PrepareRotation(mat.Transform);
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        popped = false;
        mat.SetActive(true);
        var coin = mat.Transform;
        coin.LocalPosition = Vector3.Zero;
        restRotation ??= coin.LocalRotation;
        coin.LocalRotation = restRotation.Value;
        // The pop's buffers are made with the effect, in the pickup's frame, not a moment later when it pops.
        popParticle.Prepare();
        var spin = new Vector3(Rng.Range(-360, 360), Rng.Range(-360, 360), Rng.Range(-360, 360));
        PooledTweens.Move(coin, coin.Position + Vector3.UnitY * JumpHeight, JumpTime, Ease.SineOut);
        PooledTweens.Rotate(coin, spin, JumpTime, Ease.SineOut);
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (!popped && elapsed >= PopAfter)
        {
            popped = true;
            var coin = mat.Transform;
            popParticle.Transform.Position = coin.Position;
            popParticle.Play();
            coin.StopTweens();
            mat.SetActive(false);
        }
        if (elapsed < PopAfter + LingerAfterPop) return;
        if (owner != null) owner.PutAway(this);
        else GameObject.Destroy(GameObject);
    }
}
