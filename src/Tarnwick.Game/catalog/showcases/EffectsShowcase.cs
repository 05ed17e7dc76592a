using System.Collections;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.Catalog.Showcases;

/// <summary>
/// Runs the effects round and round: each step sounds the next of the eleven slots and throws, jumps, bursts or
/// sparkles something between the garbage pile and the building, the way play would.
/// </summary>
public class EffectsShowcase : Behaviour
{
    private const float StepSeconds = 1.3f;

    /// <summary>Where tokens leave from (the garbage pile) and land (the building's door).</summary>
    public Vector3 pile;
    public Vector3 building;

    /// <summary>Where the jumping coins and the crate burst happen.</summary>
    public Vector3 nozzle;
    public Vector3 crate;

    private int step;

    protected override void Start() => StartSequence(Loop());

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return RunStep(step);
            step = (step + 1) % 11;
            yield return new WaitForSeconds(StepSeconds);
        }
    }

    private IEnumerator RunStep(int index)
    {
        var sounds = AudioManager._Instance;
        var effects = ParticleManager._instance;
        switch (index)
        {
            case 0:
                sounds.coinClaim.StartPlay();
                ThreePointBurst(20, coins: true, from: pile, to: building);
                break;
            case 1:
                sounds.garbage.StartPlayWithPitch();
                ThreePointBurst(10, coins: false, from: pile, to: building);
                break;
            case 2:
                sounds.vacuumStart.StartPlay();
                for (int i = 0; i < 6; i++)
                {
                    effects.PlayJumpCoin(nozzle + Scatter(0.6f), new Vector3(0, Rng.Range(0f, 360f), 0));
                    yield return new WaitForSeconds(0.12f);
                }
                break;
            case 3:
                effects.PlayOpenCrate(crate); // sounds the bomb slot itself
                break;
            case 4:
                sounds.upgradeBuilding.StartPlay();
                effects.PlayUpgrade(building);
                break;
            case 5:
                sounds.windowOpen.StartPlay();
                for (int i = 0; i < 10; i++)
                {
                    effects.PlayCoinMat(building + Scatter(0.5f), pile + Scatter(0.8f));
                    sounds.coinClaim.StartPlayWithPitch();
                    yield return new WaitForSeconds(0.06f);
                }
                break;
            case 6:
                ThreePointBurst(20, coins: false, from: pile, to: building);
                for (int i = 0; i < 6; i++)
                {
                    sounds.footStep.StartPlayWithPitch(Rng.Range(0.7f, 1.3f));
                    yield return new WaitForSeconds(0.28f);
                }
                break;
            case 7:
                sounds.rainbow.StartPlay();
                for (int i = 0; i < 10; i++)
                {
                    effects.PlayRecycleMat(pile + Scatter(0.8f), building + Scatter(0.4f));
                    sounds.garbage.StartPlayWithPitch();
                    yield return new WaitForSeconds(0.06f);
                }
                break;
            case 8:
                sounds.levelComplete.StartPlay();
                ThreePointBurst(20, coins: true, from: building, to: pile);
                break;
            case 9:
                sounds.button.StartPlay();
                yield return new WaitForSeconds(0.25f);
                sounds.button.StartPlayWithPitch(1.25f);
                break;
            case 10:
                yield return VacuumSwell(sounds.vacuumLoop);
                break;
        }
    }

    // The avatar starts the loop silent and fades its source up while moving and down when it stops.
    private static IEnumerator VacuumSwell(AudioObject loop)
    {
        loop.StartPlayWithVolume(0f);
        var source = loop.aSource;
        yield return Tween.To(source, () => source.Volume, v => source.Volume = v, 0.8f, 0.6f).WaitForCompletion();
        yield return new WaitForSeconds(0.8f);
        yield return Tween.To(source, () => source.Volume, v => source.Volume = v, 0f, 0.6f).WaitForCompletion();
        loop.Stop();
    }

    private void ThreePointBurst(int count, bool coins, Vector3 from, Vector3 to)
    {
        var effects = ParticleManager._instance;
        for (int i = 0; i < count; i++)
        {
            // The first points fan out round the start, as a building's payout does.
            var fan = from + new Vector3(Rng.Range(-1.6f, 1.6f), Rng.Range(0.8f, 1.8f), Rng.Range(-1.6f, 1.6f));
            if (coins) effects.PlayCoinMat(from, fan, to);
            else effects.PlayRecycleMat(from, fan, to);
        }
    }

    private static Vector3 Scatter(float radius)
    {
        var p = Rng.InsideUnitCircle() * radius;
        return new Vector3(p.X, 0f, p.Y);
    }
}
