using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The well: while open it fills with garbage, one batch a second up to a cap, and hands the whole stock over when
/// the avatar walks into its collect zone. Batch and cap grow with the well's upgrade level and the island number.
/// Its particles and pulsing parts stop when it is full and start again with the next collection. The stock is not
/// saved.
/// </summary>
public class Building_Water : BuildingClass
{
    /// <summary>Seconds between batches (strictly more).</summary>
    public const float AccrualInterval = 1f;

    private float timer;
    public int maxGarbageCount = 100;
    public WorldText? remainTxt;
    public List<ParticleSystem> particles = new();
    public List<SineScale> scales = new();

    [NotCopied] private ProducerLabel label;

    /// <summary>Garbage one batch adds.</summary>
    public int Increment => GameMaster.level_Water * GameMaster.mainLevel;

    /// <summary>The most garbage the well holds.</summary>
    public int Cap => maxGarbageCount * GameMaster.level_Water * GameMaster.mainLevel;

    protected override void Update()
    {
        if (onMode == null || !onMode.ActiveInHierarchy) return;
        timer += Time.DeltaTime;
        int cap = Cap;
        if (timer > AccrualInterval && garbageToClaim < cap)
        {
            timer = 0f;
            garbageToClaim += Increment;
            if (garbageToClaim >= cap)
            {
                garbageToClaim = cap;
                StopAnim();
            }
        }
        SetCount();
    }

    public void SetCount() => label.Show(remainTxt, garbageToClaim, Cap);

    /// <summary>Hands the whole stock over: one piece on entering, a burst while staying.</summary>
    public override void GetMaterial(Vector3 _endPos, bool _isStay)
    {
        if (garbageToClaim < 1) return;
        int flights = _isStay ? Math.Min(garbageToClaim, ProducerFlight.MostFlights) : 1;
        var start = ProducerFlight.StartOf(this);
        for (int i = 0; i < flights; i++)
        {
            ParticleManager._instance.PlayRecycleMat(start, ProducerFlight.FirstPoint(start), _endPos);
            AudioManager._Instance.garbage.StartPlayWithPitch();
        }
        VibrationManager._instance.Vibrate(TapticModel.medium);
        GameController._instance.AddGarbage(garbageToClaim);
        garbageToClaim = 0;
        StartAnim();
    }

    public void StartAnim()
    {
        for (int i = 0; i < particles.Count; i++) particles[i].Play();
        for (int i = 0; i < scales.Count; i++) scales[i].Enabled = true;
    }

    public void StopAnim()
    {
        for (int i = 0; i < particles.Count; i++) particles[i].Stop();
        for (int i = 0; i < scales.Count; i++) scales[i].Enabled = false;
    }
}
