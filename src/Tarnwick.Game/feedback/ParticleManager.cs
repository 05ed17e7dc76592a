using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// The one entry point for effects: the upgrade burst (one reused system, never copied), jumping coins, crate
/// bursts and the coin and garbage tokens, which animate and remove themselves.
/// </summary>
public class ParticleManager : Behaviour
{
    /// <summary>Seconds a crate burst stays before it is removed.</summary>
    private const float OpenCrateLifetime = 2f;

    public static ParticleManager _instance = null!;

    public GameObject openCrate = null!;
    public GameObject recycleMat = null!;
    public GameObject coinMat = null!;
    public GameObject jumpCoin = null!;
    public ParticleSystem upgrade = null!;

    [NotCopied] private readonly Stack<MatJumpParticle> spareJumpCoins = new();
    [NotCopied] private int jumpCoinsMade;

    protected override void Awake() => _instance = this;

    /// <summary>Moves the upgrade burst to <paramref name="_pos"/> and plays it with its child systems.</summary>
    public void PlayUpgrade(Vector3 _pos)
    {
        upgrade.Transform.Position = _pos;
        upgrade.Play(withChildren: true);
    }

    /// <summary>A coin's jump at <paramref name="_pos"/>: an effect that has finished jumps again, so a coin pickup makes no new objects.</summary>
    public void PlayJumpCoin(Vector3 _pos, Vector3 _rot)
    {
        var rotation = EulerAngles3.ToQuaternion(_rot);
        while (spareJumpCoins.TryPop(out var spare))
        {
            // One that went with an earlier scene cannot come back.
            if (spare.IsDestroyed) continue;
            spare.Transform.Position = _pos;
            spare.Transform.Rotation = rotation;
            spare.GameObject.SetActive(true);
            return;
        }
        var jump = GameObject.Instantiate(jumpCoin, _pos, rotation).GetComponent<MatJumpParticle>();
        if (jump == null) return;
        jump.owner = this;
        // Room for every jump made, set aside now, so putting one away never grows the stack.
        spareJumpCoins.EnsureCapacity(++jumpCoinsMade);
    }

    /// <summary>Switches a finished jump off until the next coin.</summary>
    public void PutAway(MatJumpParticle jump)
    {
        jump.GameObject.SetActive(false);
        spareJumpCoins.Push(jump);
    }

    public void PlayOpenCrate(Vector3 _pos)
    {
        var crate = GameObject.Instantiate(openCrate, _pos, Quaternion.Identity);
        GameObject.Destroy(crate, OpenCrateLifetime);
    }

    public void PlayRecycleMat(Vector3 _startPos, Vector3 _endPos) => Throw(recycleMat).SetParticle(_startPos, _endPos);

    public void PlayCoinMat(Vector3 _startPos, Vector3 _endPos) => Throw(coinMat).SetParticle(_startPos, _endPos);

    public void PlayRecycleMat(Vector3 _startPos, Vector3 _fisrtPos, Vector3 _endPos) =>
        Throw(recycleMat).SetParticle(_startPos, _fisrtPos, _endPos);

    public void PlayCoinMat(Vector3 _startPos, Vector3 _fisrtPos, Vector3 _endPos) =>
        Throw(coinMat).SetParticle(_startPos, _fisrtPos, _endPos);

    private static MatParticle Throw(GameObject template)
    {
        var token = GameObject.Instantiate(template);
        return token.GetComponent<MatParticle>()
            ?? throw new InvalidOperationException($"The token template {template.Name} has no MatParticle.");
    }
}
