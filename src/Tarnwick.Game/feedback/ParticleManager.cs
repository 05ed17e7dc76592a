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
    [NotCopied] private TokenPool? coinTokens;
    [NotCopied] private TokenPool? garbageTokens;

    /// <summary>
    /// Tokens of each kind made with the island: a collection's burst, the recycler at its quickest pace and the
    /// workshop's store emptied while its worker brings more, all in flight at once.
    /// </summary>
    public const int TokensReady = 40;

    /// <summary>Coin jumps made with the island: a run through a field's coins plays several at once.</summary>
    public const int JumpCoinsReady = 8;

    protected override void Awake() => _instance = this;

    // Made here rather than at the first pickup, which would make them in the middle of play.
    protected override void Start()
    {
        CoinTokens.Prepare(TokensReady);
        GarbageTokens.Prepare(TokensReady);
        PrepareJumpCoins(JumpCoinsReady);
    }

    private void PrepareJumpCoins(int total)
    {
        while (jumpCoinsMade < total)
        {
            // Switched off from the start: a jump played now would draw its spin from the island's random numbers.
            var jump = GameObject.InstantiateSwitchedOff(jumpCoin).GetComponent<MatJumpParticle>();
            if (jump == null) return;
            jump.owner = this;
            jump.Prepare();
            spareJumpCoins.EnsureCapacity(++jumpCoinsMade);
            spareJumpCoins.Push(jump);
        }
    }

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

    public void PlayRecycleMat(Vector3 _startPos, Vector3 _endPos) => GarbageTokens.Take().SetParticle(_startPos, _endPos);

    public void PlayCoinMat(Vector3 _startPos, Vector3 _endPos) => CoinTokens.Take().SetParticle(_startPos, _endPos);

    public void PlayRecycleMat(Vector3 _startPos, Vector3 _fisrtPos, Vector3 _endPos) =>
        GarbageTokens.Take().SetParticle(_startPos, _fisrtPos, _endPos);

    public void PlayCoinMat(Vector3 _startPos, Vector3 _fisrtPos, Vector3 _endPos) =>
        CoinTokens.Take().SetParticle(_startPos, _fisrtPos, _endPos);

    /// <summary>The coin tokens thrown so far and waiting to be thrown again.</summary>
    public TokenPool CoinTokens => coinTokens ??= new TokenPool(coinMat);

    /// <summary>The garbage tokens thrown so far and waiting to be thrown again.</summary>
    public TokenPool GarbageTokens => garbageTokens ??= new TokenPool(recycleMat);
}
