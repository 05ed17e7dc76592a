using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>The one entry point for effects: the upgrade burst, jumping coins, crate bursts and material tokens.</summary>
public class ParticleManager : Behaviour
{
    public static ParticleManager _instance = null!;

    public GameObject openCrate = null!;
    public GameObject recycleMat = null!;
    public GameObject coinMat = null!;
    public GameObject jumpCoin = null!;
    public ParticleSystem upgrade = null!;

    protected override void Awake() => _instance = this;

    public void PlayUpgrade(Vector3 _pos) { }

    public void PlayJumpCoin(Vector3 _pos, Vector3 _rot) { }

    public void PlayOpenCrate(Vector3 _pos) { }

    public void PlayRecycleMat(Vector3 _startPos, Vector3 _endPos) { }

    public void PlayCoinMat(Vector3 _startPos, Vector3 _endPos) { }

    public void PlayRecycleMat(Vector3 _startPos, Vector3 _fisrtPos, Vector3 _endPos) { }

    public void PlayCoinMat(Vector3 _startPos, Vector3 _fisrtPos, Vector3 _endPos) { }
}
