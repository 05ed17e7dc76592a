using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The unlock zone of one building. While the avatar stands in it, payment ticks come ever faster (0.4 s, then
/// 0.05 s shorter each time down to 0.05 s) and take an instalment that starts at 1 and doubles every 0.3 s of
/// presence, capped by what is still owed and by the balance. A tick that finds nothing to pay puts the instalment
/// back to 1. The remaining price is written to the save file every 0.3 s in the zone and once more when the
/// building opens; each payment also records it in the progress state at once, so a save from elsewhere (the
/// autosave, quitting) never stores the lower balance beside the older, higher price.
/// </summary>
public class Trigger_Open : Behaviour
{
    public const string CharacterTag = "character";

    /// <summary>The first interval between payment ticks after entering.</summary>
    public const float FirstTickInterval = 0.4f;

    /// <summary>Each tick shortens the next interval by this much, down to <see cref="ShortestTickInterval"/>.</summary>
    public const float TickIntervalStep = 0.05f;

    public const float ShortestTickInterval = 0.05f;

    /// <summary>Seconds of presence (strictly more) after which the instalment doubles and the price is saved.</summary>
    public const float DoublingInterval = 0.3f;

    private const float IconPunchScale = 1.3f;
    private const float IconPunchSeconds = 1f;

    public BuildingClass mainBuilding = null!;
    public GameObject? arrow;
    private float timerToPick;
    private float maxTimerToPick;
    private float timerForMulti;
    private int multi = 1;
    private bool done;

    /// <summary>The instalment the next payment takes before its caps.</summary>
    public int Multi => multi;

    /// <summary>The building was opened through this zone in this run.</summary>
    public bool Done => done;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CharacterTag) || done) return;
        maxTimerToPick = FirstTickInterval;
        timerForMulti = 0f;
        multi = 1;
        arrow?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(CharacterTag)) return;
        arrow?.SetActive(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(CharacterTag) || done) return;
        // A building that was open before the player stepped in is not opened again: a restart must never replay its
        // opening and the stage advance that comes with it.
        if (mainBuilding.RemainingPrice == 0)
        {
            done = true;
            return;
        }
        float step = Time.FixedDeltaTime;

        timerForMulti += step;
        if (timerForMulti > DoublingInterval)
        {
            timerForMulti = 0f;
            multi *= 2;
            mainBuilding.Save();
        }

        timerToPick += step;
        if (!(timerToPick > maxTimerToPick)) return;
        timerToPick = 0f;
        maxTimerToPick = MathF.Max(maxTimerToPick - TickIntervalStep, ShortestTickInterval);

        var game = GameController._instance;
        var building = mainBuilding;
        if (building.coinToOpen >= 1 && game.coinCount >= 1)
        {
            int amount = Math.Min(Math.Min(building.coinToOpen, multi), game.coinCount);
            building.SpendCoinToOpen(amount);
            game.SpendCoin(amount);
            building.RecordRemaining();
            ParticleManager._instance.PlayCoinMat(AvatarPoint(game), IconPosition());
            PunchIcon();
            AudioManager._Instance.coinClaim.StartPlayWithPitch();
        }
        else if (building.garbageToOpen >= 1 && game.garbageCount >= 1)
        {
            int amount = Math.Min(Math.Min(building.garbageToOpen, multi), game.garbageCount);
            building.SpendGarbageToOpen(amount);
            game.SpendGarbage(amount);
            building.RecordRemaining();
            ParticleManager._instance.PlayRecycleMat(AvatarPoint(game), IconPosition());
            PunchIcon();
            AudioManager._Instance.garbage.StartPlayWithPitch();
        }
        else
        {
            multi = 1;
        }

        if (building.CanOpenNow(true))
        {
            done = true;
            building.Save();
            DebugLog.Log("New Building Open");
            VibrationManager._instance.Vibrate(TapticModel.success);
        }
    }

    private static Vector3 AvatarPoint(GameController game) => game.mainChar.characterBody.Position + Vector3.UnitY;

    private Vector3 IconPosition() => (mainBuilding.matSprite?.Transform ?? Transform).Position;

    /// <summary>The currency icon swells and settles back with each payment.</summary>
    private void PunchIcon()
    {
        var icon = mainBuilding.matSprite;
        if (icon == null) return;
        var t = icon.Transform;
        t.StopTweens();
        t.LocalScale = Vector3.One;
        t.TweenLocalScale(IconPunchScale, IconPunchSeconds).SetEase(Ease.Punch);
    }
}
