using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class ParticleManagerTests : IDisposable
{
    private readonly FeedbackWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Two_upgrades_replay_the_one_upgrade_burst_at_the_second_building()
    {
        var manager = EffectTemplates.AddManager(w);
        var sparkle = manager.upgrade.Transform.GetChild(0).GetComponent<ParticleSystem>()!;
        int roots = w.World.Scenes.Active.RootObjects.Count;

        manager.PlayUpgrade(new Vector3(1, 0, 1));
        w.Tick();
        manager.PlayUpgrade(new Vector3(-6, 0, 4));
        w.Tick();

        FeedbackWorld.Near(new Vector3(-6, 0, 4), manager.upgrade.Transform.Position);
        Assert.True(manager.upgrade.IsPlaying && sparkle.IsPlaying);
        Assert.Equal(roots, w.World.Scenes.Active.RootObjects.Count);
    }

    [Fact]
    public void A_jumping_coin_rises_2_units_pops_where_it_vanished_and_is_gone_after_about_1_32_s()
    {
        var manager = EffectTemplates.AddManager(w);
        var at = new Vector3(2, 1, 3);
        manager.PlayJumpCoin(at, new Vector3(0, 90, 0));
        var copy = w.World.Scenes.Active.Find("jump coin")!;
        var jump = copy.GetComponent<MatJumpParticle>()!;
        var coin = jump.mat;

        w.Tick();
        // It starts from the copy's origin, not from where the template had it, and only rises.
        var first = coin.Transform.Position;
        FeedbackWorld.Near(new Vector3(at.X, 0, at.Z), new Vector3(first.X, 0, first.Z));
        Assert.InRange(first.Y, at.Y, at.Y + 0.3f);
        w.Run(0.28f);
        FeedbackWorld.Near(at + new Vector3(0, 2, 0), coin.Transform.Position);
        Assert.NotEqual(Quaternion.Identity, coin.Transform.Rotation);
        Assert.False(coin.IsDestroyed);

        w.Run(0.04f);
        Assert.True(coin.IsDestroyed);
        Assert.True(jump.popParticle.IsPlaying);
        FeedbackWorld.Near(at + new Vector3(0, 2, 0), jump.popParticle.Transform.Position);

        w.Run(0.96f);
        Assert.False(copy.IsDestroyed);
        w.Run(0.06f);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_crate_burst_bangs_on_its_first_frame_and_is_removed_after_2_s()
    {
        var sounds = w.AddAudioManager();
        var manager = EffectTemplates.AddManager(w);
        w.Tick();

        manager.PlayOpenCrate(new Vector3(5, 0, 5));
        var crate = w.World.Scenes.Active.Find("crate burst")!;
        Assert.Equal(new Vector3(5, 0, 5), crate.Transform.Position);
        Assert.False(sounds.bomb.aSource.IsPlaying);
        w.Tick();
        Assert.True(sounds.bomb.aSource.IsPlaying);

        w.Run(1.94f);
        Assert.False(crate.IsDestroyed);
        w.Run(0.06f);
        Assert.True(crate.IsDestroyed);
    }

    [Fact]
    public void An_animation_event_plays_the_scripted_particle()
    {
        var go = new GameObject("animated");
        var animator = go.AddComponent<Animator>();
        animator.AddState("Open", 0.2f, loop: false).AddEvent(0.5f, "PlayParticle_01");
        var scripts = go.AddComponent<AnimationScripts>();
        scripts.paticle_01 = EffectTemplates.Burst(go);
        w.Add(go);
        animator.Play("Open");
        Assert.False(scripts.paticle_01.IsPlaying);

        w.Run(0.2f);

        Assert.True(scripts.paticle_01.IsPlaying);
    }
}
