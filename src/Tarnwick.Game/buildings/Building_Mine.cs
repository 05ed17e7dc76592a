using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The mine: while open it fills with coins, one batch a second up to a cap, and hands the whole stock over when
/// the avatar walks into its collect zone. Batch and cap grow with the mine's upgrade level and the island number and
/// are worked out afresh each time, so an upgrade shows at once. The animation speeds up quickly while it works and
/// runs down slowly once it is full. The stock is not saved.
/// </summary>
public class Building_Mine : BuildingClass
{
    /// <summary>Seconds between batches (strictly more).</summary>
    public const float AccrualInterval = 1f;

    private const float SpinUpRate = 3f;
    private const float RunDownRate = 1f;

    private float timer;
    public int maxCoinCount = 100;
    public WorldText? remainTxt;
    public Animator? anim;

    [NotCopied] private ProducerLabel label;

    /// <summary>Coins one batch adds.</summary>
    public int Increment => GameMaster.level_Mine * GameMaster.mainLevel;

    /// <summary>The most coins the mine holds.</summary>
    public int Cap => maxCoinCount * GameMaster.level_Mine * GameMaster.mainLevel;

    protected override void Update()
    {
        // A locked mine does nothing, not even its label.
        if (onMode == null || !onMode.ActiveInHierarchy) return;
        float dt = Time.DeltaTime;
        timer += dt;
        int cap = Cap;
        if (timer > AccrualInterval && coinToClaim < cap)
        {
            timer = 0f;
            coinToClaim += Increment;
            if (coinToClaim > cap) coinToClaim = cap;
        }
        if (anim != null)
        {
            bool working = coinToClaim < cap;
            float goal = working ? 1f : 0f;
            float rate = working ? dt * SpinUpRate : dt * RunDownRate;
            anim.Speed += (goal - anim.Speed) * Math.Clamp(rate, 0f, 1f);
        }
        SetCount();
    }

    public void SetCount() => label.Show(remainTxt, coinToClaim, Cap);

    /// <summary>Hands the whole stock over: a burst of coins on entering, one coin per step while staying.</summary>
    public override void GetMaterial(Vector3 _endPos, bool _isStay)
    {
        if (coinToClaim < 1) return;
        int flights = _isStay ? 1 : Math.Min(coinToClaim, ProducerFlight.MostFlights);
        var start = ProducerFlight.StartOf(this);
        for (int i = 0; i < flights; i++) ParticleManager._instance.PlayCoinMat(start, ProducerFlight.FirstPoint(start), _endPos);
        VibrationManager._instance.Vibrate(TapticModel.medium);
        GameController._instance.AddCoin(coinToClaim, true);
        coinToClaim = 0;
    }
}
