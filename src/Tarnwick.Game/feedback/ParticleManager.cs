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

    protected override void Awake() => _instance = this;

    /// <summary>Moves the upgrade burst to <paramref name="_pos"/> and plays it with its child systems.</summary>
    public void PlayUpgrade(Vector3 _pos)
    {
        upgrade.Transform.Position = _pos;
        upgrade.Play(withChildren: true);
    }

    public void PlayJumpCoin(Vector3 _pos, Vector3 _rot) =>
        GameObject.Instantiate(jumpCoin, _pos, EulerAngles3.ToQuaternion(_rot));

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
