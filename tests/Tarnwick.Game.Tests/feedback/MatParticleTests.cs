/*
 * Checks the flight of a MatParticle token: its path, its size on the way, its timing and what
 * becomes of it after landing. A two-point throw goes from the start over an arc top to the end; a
 * three-point throw first flies out to a fan point, pauses there, and then goes over the top. A
 * token added by hand is destroyed after its two-point flight, while the three-point tokens thrown
 * by the manager are switched off and flown again. The tests step 0.02 s frames and compare
 * positions at known times.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class MatParticleTests : IDisposable
{
    private readonly FeedbackWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Each row is start, end and arc top. The top lies halfway between the two in X and Z, and 2
    /// above the higher of them in Y: from (0, 0, 0) to (4, 1, 2) that is (2, 1 + 2, 1).
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Arcs => new()
    {
        { new(0, 0, 0), new(4, 1, 2), new(2, 3, 1) },
        { new(1, 5, -2), new(3, 1, 2), new(2, 7, 0) }, // an end below the start: 2 above the start
        { new(-4, 2, 6), new(-4, 2, 6), new(-4, 4, 6) },
    };

    [Theory]
    [MemberData(nameof(Arcs))]
    public void A_two_point_throw_peaks_at_the_arc_top_after_its_first_leg(Vector3 start, Vector3 end, Vector3 top)
    {
        var token = w.AddWith<MatParticle>("token");
        token.SetParticle(start, end);
        // SetParticle acts at once: before any frame the token is at the start with no size, so it
        // does not flash up elsewhere at full size.
        FeedbackWorld.Near(start, token.Transform.Position);
        Assert.Equal(Vector3.Zero, token.Transform.LocalScale);

        float highest = float.MinValue;
        // Ten frames are 0.2 s, the length of the first leg.
        for (int i = 0; i < 10; i++)
        {
            w.Tick();
            highest = MathF.Max(highest, token.Transform.Position.Y);
        }

        FeedbackWorld.Near(top, token.Transform.Position);
        FeedbackWorld.Near(Vector3.One, token.Transform.LocalScale);
        // The highest point seen equals the top, so the token never rises above it on the way.
        Assert.Equal(top.Y, highest, 3);
    }

    [Fact]
    public void A_three_point_throw_ignores_its_first_point_for_the_arc_top()
    {
        var token = w.AddWith<MatParticle>("token");
        token.SetParticle(Vector3.Zero, new Vector3(0, 9, 0), new Vector3(4, 1, 2));
        float highest = float.MinValue;
        var firstLegEnd = Vector3.Zero;

        // 45 frames are 0.9 s, the latest time at which a three-point throw lands, so the token
        // has arrived whatever pause it drew.
        for (int i = 0; i < 45; i++)
        {
            w.Tick();
            if (i == 9) firstLegEnd = token.Transform.Position;
            // Heights count only after the first leg. If the fan point at height 9 took part in
            // the arc top, the token would climb to 9 + 2 = 11.
            if (i > 10) highest = MathF.Max(highest, token.Transform.Position.Y);
        }

        FeedbackWorld.Near(new Vector3(0, 9, 0), firstLegEnd);
        // After the pause it falls from the first point to the arc top (2, 3, 1) and on to the end.
        Assert.True(highest <= 9.0001f);
        FeedbackWorld.Near(new Vector3(4, 1, 2), token.Transform.Position);
    }

    [Fact]
    public void A_two_point_throw_lands_at_0_4_s_shrunk_to_nothing_and_is_gone_at_0_5_s()
    {
        var end = new Vector3(4, 1, 2);
        var token = w.AddWith<MatParticle>("token");
        token.SetParticle(Vector3.Zero, end);

        w.Run(0.4f);
        FeedbackWorld.Near(end, token.Transform.Position);
        Assert.Equal(Vector3.Zero, token.Transform.LocalScale);
        w.Run(0.08f);
        Assert.False(token.GameObject.IsDestroyed);
        // 0.02 s frames reach the engine's clock as 0.0199999996 s, so the 0.5 s removal falls on the frame after.
        w.Run(0.04f);
        Assert.True(token.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_three_point_throw_grows_to_2_fans_out_and_holds_its_size_over_the_top()
    {
        var first = new Vector3(-1, 1, 0);
        var token = w.AddWith<MatParticle>("token");
        token.SetParticle(Vector3.Zero, first, new Vector3(4, 1, 2));

        w.Run(0.2f);
        FeedbackWorld.Near(first, token.Transform.Position);
        FeedbackWorld.Near(new Vector3(2), token.Transform.LocalScale);
        w.Run(0.3f); // past the longest pause, inside the leg over the top
        FeedbackWorld.Near(new Vector3(2), token.Transform.LocalScale);
    }

    [Fact]
    public void A_burst_of_three_point_throws_lands_between_0_7_and_0_9_s_one_after_another_and_is_put_away_at_1_8_s()
    {
        var manager = EffectTemplates.AddManager(w);
        var end = new Vector3(3, 0.5f, 8);
        for (int i = 0; i < 20; i++)
        {
            // The fan points lie on a circle of radius 1 at height 1.5, 0.9 radians apart, so the
            // 20 tokens spread out in different directions.
            var fan = new Vector3(MathF.Cos(i * 0.9f), 1.5f, MathF.Sin(i * 0.9f));
            manager.PlayCoinMat(Vector3.Zero, fan, end);
        }
        var tokens = EffectTemplates.Tokens(w, "coin token");
        Assert.Equal(20, tokens.Count);
        // Null means not landed yet; only the first frame within reach of the end is kept.
        var arrivals = new float?[tokens.Count];

        // Stops at 89 frames, 1.78 s, one frame before the tokens are put away.
        for (int frame = 1; frame <= 89; frame++)
        {
            w.Tick();
            for (int i = 0; i < tokens.Count; i++)
            {
                if (arrivals[i] == null && Vector3.Distance(end, tokens[i].Transform.Position) < 1e-3f) arrivals[i] = frame * FeedbackWorld.Frame;
            }
        }

        // A token that never landed is still null, and reading its Value throws, which fails the
        // test. The small margin covers the rounding in frame * 0.02.
        Assert.All(arrivals, a => Assert.InRange(a!.Value, 0.7f - 1e-4f, 0.9f + 1e-4f));
        // Frames from 0.7 to 0.9 s offer 11 landing times, so five different ones among 20 tokens
        // is a modest demand.
        Assert.True(arrivals.Distinct().Count() >= 5, "the pauses are drawn per token");
        Assert.All(tokens, t => Assert.True(t.GameObject.ActiveSelf));
        w.Tick(); // 1.8 s
        Assert.All(tokens, t => Assert.False(t.GameObject.ActiveSelf));

        // The next burst flies the same tokens again, from the start of their flight, and makes nothing new.
        int roots = w.World.Scenes.Active.RootObjects.Count;
        for (int i = 0; i < 20; i++) manager.PlayCoinMat(Vector3.Zero, Vector3.UnitY, end);
        Assert.Equal(roots, w.World.Scenes.Active.RootObjects.Count);
        Assert.All(tokens, t => Assert.True(t.GameObject.ActiveSelf));
        // Position and size are checked before any tick: a reused token must not show where or how
        // its last flight ended.
        Assert.All(tokens, t => Assert.Equal(Vector3.Zero, t.Transform.Position));
        Assert.All(tokens, t => Assert.Equal(Vector3.Zero, t.Transform.LocalScale));
        w.Run(0.2f);
        Assert.All(tokens, t => FeedbackWorld.Near(Vector3.UnitY, t.Transform.Position));
    }

    [Fact]
    public void The_manager_throws_copies_of_the_right_template_and_leaves_the_templates_alone()
    {
        var manager = EffectTemplates.AddManager(w);

        manager.PlayCoinMat(Vector3.Zero, Vector3.One);
        manager.PlayRecycleMat(Vector3.Zero, Vector3.One);
        manager.PlayRecycleMat(Vector3.Zero, Vector3.UnitY, Vector3.One);
        manager.PlayRecycleMat(Vector3.Zero, Vector3.UnitY, Vector3.One);

        // Counted before the first tick, so the manager's spare tokens are not among them.
        Assert.Single(EffectTemplates.Tokens(w, "coin token"));
        Assert.Equal(3, EffectTemplates.Tokens(w, "garbage token").Count);
        Assert.Null(manager.coinMat.Scene);
        // Thrown tokens start at size zero; the template keeps its size of one because only copies
        // are changed.
        Assert.Equal(Vector3.One, manager.coinMat.Transform.LocalScale);
    }
}
