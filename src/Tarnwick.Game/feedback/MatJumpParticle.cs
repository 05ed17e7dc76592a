using System.Collections;
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// A sucked-in coin that jumps up spinning, pops and removes itself: the coin model <see cref="mat"/> (a child)
/// jumps, and <see cref="popParticle"/> (which must not sit under <see cref="mat"/>) pops where it vanishes.
/// </summary>
public class MatJumpParticle : Behaviour
{
    private const float JumpHeight = 2f;
    private const float JumpTime = 0.3f;
    private const float PopAfter = 0.32f;
    private const float LingerAfterPop = 1f;

    public GameObject mat = null!;
    public ParticleSystem popParticle = null!;

    protected override void Start() => StartSequence(Jump());

    private IEnumerator Jump()
    {
        var coin = mat.Transform;
        coin.LocalPosition = Vector3.Zero;
        var spin = new Vector3(Rng.Range(-360, 360), Rng.Range(-360, 360), Rng.Range(-360, 360));
        coin.TweenPosition(coin.Position + Vector3.UnitY * JumpHeight, JumpTime).SetEase(Ease.SineOut);
        coin.TweenEulerAngles(spin, JumpTime).SetEase(Ease.SineOut);
        yield return new WaitForSeconds(PopAfter);

        popParticle.Transform.Position = coin.Position;
        popParticle.Play();
        GameObject.Destroy(mat);
        yield return new WaitForSeconds(LingerAfterPop);

        GameObject.Destroy(GameObject);
    }
}
