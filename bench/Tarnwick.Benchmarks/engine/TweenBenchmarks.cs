using BenchmarkDotNet.Attributes;

namespace Tarnwick.Benchmarks.Engine;

/// <summary>One tween step of 2,000 running tweens: the game's mix of kinds, or the same kinds as four-step chains.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private TweenBenchScene scene = null!;

    [Params(TweenBenchMix.Mixed, TweenBenchMix.Chains)]
    public TweenBenchMix Mix { get; set; }

    [GlobalSetup]
    public void Setup() => scene = new TweenBenchScene(2000, Mix);

    [Benchmark]
    public void UpdateTwoThousandTweens() => scene.UpdateTweens();
}
