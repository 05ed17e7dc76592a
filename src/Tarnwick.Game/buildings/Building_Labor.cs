using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The labor building: three seconds after it opens (or after the island shows it already open) its worker starts
/// cleaning the building's own garbage area, and what it gathers is stored here up to a cap. With the store full the
/// worker walks home and waits; the player empties the store through the collect zone and the worker goes out again.
/// The cap grows with the building's upgrade level and the island number. The store is not saved.
/// </summary>
public class Building_Labor : BuildingClass
{
    /// <summary>Seconds from the opening to the worker's first step.</summary>
    public const float StartDelay = 3f;

    public AIMovement AI = null!;
    public WorldText? remainTxt;
    public int maxGarbage = 100;
    public GarbageCreator gc = null!;

    [NotCopied] private ProducerLabel label;

    /// <summary>The most garbage the store holds.</summary>
    public int Cap => maxGarbage * GameMaster.level_Labor * GameMaster.mainLevel;

    protected override void Start()
    {
        base.Start();
        if (onMode != null && onMode.ActiveInHierarchy) StartSequence(StartLabor());
        SetCount();
    }

    public override void OnOpenBuilding() => StartSequence(StartLabor());

    public IEnumerator<object?> StartLabor()
    {
        yield return new WaitForSeconds(StartDelay);
        gc.ReFill();
        AI.canMove = true;
    }

    public void SetCount() => label.Show(remainTxt, garbageToClaim, Cap);

    /// <summary>
    /// What the worker gathered (0 when it only asks for work). Below the cap the worker is given a piece of garbage
    /// of the area, which is filled afresh when none is left; at the cap it is sent home.
    /// </summary>
    public override void AddMaterial(int _count)
    {
        garbageToClaim += _count * GameMaster.mainLevel;
        int cap = Cap;
        if (garbageToClaim < cap)
        {
            var piece = PickGarbage();
            if (piece == null && !gc.IsFilling)
            {
                gc.ClearAll();
                gc.Create();
                piece = PickGarbage();
            }
            // A field still filling has more garbage coming: the worker stays where it is and asks again next step.
            if (piece == null && gc.IsFilling)
            {
                SetCount();
                return;
            }
            // An area that filled with coins alone leaves the worker nothing its vacuum can take: it waits at home.
            AI.SetTarget(piece?.Transform);
        }
        else
        {
            garbageToClaim = cap;
            AI.SetTarget(null);
        }
        SetCount();
    }

    /// <summary>Empties the store to the avatar: a burst on entering, one piece per step while staying.</summary>
    public override void GetMaterial(Vector3 _endPos, bool _isStay)
    {
        if (garbageToClaim >= 1)
        {
            int flights = _isStay ? 1 : Math.Min(garbageToClaim, ProducerFlight.MostFlights);
            var start = ProducerFlight.StartOf(this);
            for (int i = 0; i < flights; i++)
            {
                ParticleManager._instance.PlayRecycleMat(start, ProducerFlight.FirstPoint(start), _endPos);
                AudioManager._Instance.garbage.StartPlayWithPitch();
            }
            VibrationManager._instance.Vibrate(TapticModel.medium);
            GameController._instance.AddGarbage(garbageToClaim);
            garbageToClaim = 0;
        }
        SetCount();
    }

    /// <summary>A random piece of the area that the worker's vacuum can take (garbage, not coins), or none.</summary>
    private GameObject? PickGarbage()
    {
        var list = gc.garbageList;
        int takeable = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (IsGarbage(list[i])) takeable++;
        }
        if (takeable == 0) return null;
        int pick = Rng.Range(0, takeable);
        for (int i = 0; i < list.Count; i++)
        {
            if (!IsGarbage(list[i])) continue;
            if (pick == 0) return list[i];
            pick--;
        }
        return null;
    }

    private static bool IsGarbage(GameObject? piece) => piece != null && !piece.IsDestroyed && piece.ActiveSelf && piece.CompareTag(Garbage.ObjectTag);
}
