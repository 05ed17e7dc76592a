using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Engine;

/// <summary>What the running tweens of a benchmark scene are.</summary>
public enum TweenBenchMix
{
    /// <summary>The kinds the game uses, in one scene: positions, punched scales, Euler angles, colours, floats.</summary>
    Mixed,

    /// <summary>The same kinds as four-step chains with a pause and a join.</summary>
    Chains,

    Positions,
    PunchedScales,
    EulerAngles,
    MaterialColours,
    GetterSetterFloats,
}

/// <summary>
/// A world with running tweens, every piece a live scene object. Durations are long and spread, and the clock is
/// first moved to half the shortest of them, so that the tweens stand at progress 0.25 to 0.5 (where the ease
/// functions cost what they cost in play, unlike near 0) and none ends however many frames a benchmark runs.
/// </summary>
internal sealed class TweenBenchScene
{
    private sealed class Gauge
    {
        public float Fill;
    }

    private const float ShortestRun = 1e5f;

    private readonly Material[] materials = new Material[10];

    public TweenBenchScene(int tweens, TweenBenchMix mix)
    {
        World = new World(new WorldOptions { Seed = 7 });
        for (int i = 0; i < materials.Length; i++) materials[i] = new Material($"m{i}");

        var scene = World.Scenes.Active;
        int made = 0;
        for (int i = 0; made < tweens; i++)
        {
            var go = new GameObject($"piece{i}");
            scene.Add(go);
            if (mix == TweenBenchMix.Chains)
            {
                AddChain(go.Transform, i);
                made += 4;
                continue;
            }
            var kind = mix == TweenBenchMix.Mixed ? MixedKind(i) : mix;
            AddTween(go.Transform, kind, i);
            made++;
        }
        World.Tick(ShortestRun / 2f);
    }

    public World World { get; }

    public void UpdateTweens() => World.Tweens.Update(1f / 60f);

    public void Tick() => World.Tick(1f / 60f);

    // Two in eight move, two punch, two turn, one colours a material, one fills a gauge.
    private static TweenBenchMix MixedKind(int i) => (i % 8) switch
    {
        0 or 1 => TweenBenchMix.Positions,
        2 or 3 => TweenBenchMix.PunchedScales,
        4 or 5 => TweenBenchMix.EulerAngles,
        6 => TweenBenchMix.MaterialColours,
        _ => TweenBenchMix.GetterSetterFloats,
    };

    private static float LongRun(int i) => ShortestRun * (1f + i % 100 / 100f);

    private void AddTween(Transform t, TweenBenchMix kind, int i)
    {
        switch (kind)
        {
            case TweenBenchMix.Positions:
                t.TweenPosition(new Vector3(i, 3, 1), LongRun(i)).SetEase(Ease.SineInOut);
                break;
            case TweenBenchMix.PunchedScales:
                t.TweenLocalScale(new Vector3(1, 1.3f, 1), LongRun(i)).SetEase(Ease.Punch);
                break;
            case TweenBenchMix.EulerAngles:
                t.TweenLocalEulerAngles(new Vector3(90, 0, 0), LongRun(i)).SetEase(Ease.SineInOut);
                break;
            case TweenBenchMix.MaterialColours:
                materials[i % materials.Length].TweenColor(Color.Black, LongRun(i)).SetEase(Ease.QuadOut);
                break;
            default:
                var gauge = new Gauge();
                Tween.To(gauge, () => gauge.Fill, v => gauge.Fill = v, 1f, LongRun(i)).SetEase(Ease.BackOut);
                break;
        }
    }

    private static void AddChain(Transform t, int i) =>
        Tween.Chain()
            .Append(t.TweenPosition(new Vector3(i, 2, 0), LongRun(i)).SetEase(Ease.SineOut))
            .Join(t.TweenLocalScale(1.3f, LongRun(i)).SetEase(Ease.Punch))
            .AppendInterval(0.2f)
            .Append(t.TweenLocalEulerAngles(new Vector3(0, 180, 0), LongRun(i)).SetEase(Ease.BackInOut))
            .Append(t.TweenPosition(new Vector3(i, 0, 5), LongRun(i)).SetEase(Ease.BounceOut));
}
