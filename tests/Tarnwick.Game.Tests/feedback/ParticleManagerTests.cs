/*
 * Checks the ParticleManager's upgrade, jump-coin and crate effects, and a particle started by an
 * animation event. The three effects differ in ownership: the upgrade burst is one object that is
 * moved and replayed, jump coins are switched off and reused, and crate bursts are copied and
 * destroyed. Counting the scene's root objects shows whether a call made something new, and that
 * count is taken after the manager's first frame, which adds its spares.
 */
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
        // The first child is the sparkle that EffectTemplates nests under the upgrade burst.
        var sparkle = manager.upgrade.Transform.GetChild(0).GetComponent<ParticleSystem>()!;
        w.Tick(); // the manager makes its spare tokens and jumps with its first frame
        int roots = w.World.Scenes.Active.RootObjects.Count;

        manager.PlayUpgrade(new Vector3(1, 0, 1));
        w.Tick();
        manager.PlayUpgrade(new Vector3(-6, 0, 4));
        w.Tick();

        // The second call moves the same system, so the burst at the first building is cut off
        // there.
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
        // The template is not in the scene, so Find can only return a copy.
        var copy = w.World.Scenes.Active.Find("jump coin")!;
        var jump = copy.GetComponent<MatJumpParticle>()!;
        var coin = jump.mat;

        w.Tick();
        // It starts from the copy's origin, not from where the template had it, and only rises.
        var first = coin.Transform.Position;
        FeedbackWorld.Near(new Vector3(at.X, 0, at.Z), new Vector3(first.X, 0, first.Z));
        // Besides the start height this bounds the first frame's rise; the whole rise is 2 units
        // in 0.3 s.
        Assert.InRange(first.Y, at.Y, at.Y + 0.3f);
        // One tick and 0.28 s make 0.30 s, when the coin is at its highest point.
        w.Run(0.28f);
        FeedbackWorld.Near(at + new Vector3(0, 2, 0), coin.Transform.Position);
        Assert.NotEqual(Quaternion.Identity, coin.Transform.Rotation);
        Assert.True(coin.ActiveInHierarchy);

        w.Run(0.04f);
        // At 0.34 s the coin is hidden and the pop plays where it was, 2 units above the start.
        Assert.False(coin.ActiveInHierarchy);
        Assert.True(jump.popParticle.IsPlaying);
        FeedbackWorld.Near(at + new Vector3(0, 2, 0), jump.popParticle.Transform.Position);

        // This brings the time to 1.30 s, with the copy still active; 0.06 s later, at 1.36 s, it
        // must be off, which brackets the 1.32 s.
        w.Run(0.96f);
        Assert.True(copy.ActiveInHierarchy);
        w.Run(0.06f);
        Assert.False(copy.ActiveInHierarchy);
    }

    [Fact]
    public void A_coin_after_a_finished_jump_jumps_again_from_its_own_place_and_one_during_a_jump_gets_its_own()
    {
        var manager = EffectTemplates.AddManager(w);
        manager.PlayJumpCoin(new Vector3(2, 1, 3), Vector3.Zero);
        var first = w.World.Scenes.Active.Find("jump coin")!;
        // 1.5 s outlasts the whole jump, so the first copy is free again and the spares already
        // exist when the roots are counted.
        w.Run(1.5f);
        int roots = w.World.Scenes.Active.RootObjects.Count;

        var at = new Vector3(-4, 0, 6);
        manager.PlayJumpCoin(at, new Vector3(0, 45, 0));
        manager.PlayJumpCoin(new Vector3(9, 0, 9), Vector3.Zero);
        var coin = first.GetComponent<MatJumpParticle>()!.mat;
        w.Tick();

        // The second takes one of the jumps the manager made with its first frame: its own, and nothing new is made.
        Assert.Equal(roots, w.World.Scenes.Active.RootObjects.Count);
        // Spares share the name but are inactive, so only the two running jumps count.
        Assert.Equal(2, w.World.Scenes.Active.RootObjects.Count(r => r.Name == "jump coin" && r.ActiveInHierarchy));
        Assert.True(first.ActiveInHierarchy && coin.ActiveInHierarchy);
        var start = coin.Transform.Position;
        // The coin belongs to the first copy yet starts at the new place, which shows that the
        // finished jump was reused and its coin moved back down.
        FeedbackWorld.Near(new Vector3(at.X, 0, at.Z), new Vector3(start.X, 0, start.Z));
        Assert.InRange(start.Y, at.Y, at.Y + 0.3f);
        w.Run(0.28f);
        FeedbackWorld.Near(at + new Vector3(0, 2, 0), coin.Transform.Position);
        // The time since both throws is now 1.4 s, past the end of a jump.
        w.Run(1.1f);
        Assert.False(first.ActiveInHierarchy);
        Assert.All(w.World.Scenes.Active.RootObjects, r => Assert.False(r.Name == "jump coin" && r.ActiveInHierarchy));
    }

    [Fact]
    public void A_crate_burst_bangs_on_its_first_frame_and_is_removed_after_2_s()
    {
        var sounds = w.AddAudioManager();
        var manager = EffectTemplates.AddManager(w);
        // The manager gets its first frame before the burst, so that the next tick is the burst's
        // own first frame.
        w.Tick();

        manager.PlayOpenCrate(new Vector3(5, 0, 5));
        var crate = w.World.Scenes.Active.Find("crate burst")!;
        Assert.Equal(new Vector3(5, 0, 5), crate.Transform.Position);
        Assert.False(sounds.bomb.aSource.IsPlaying);
        w.Tick();
        Assert.True(sounds.bomb.aSource.IsPlaying);

        // With the tick before, 1.96 s have passed and the burst still exists; at 2.02 s it is
        // gone.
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
        // The event sits at half of the 0.2 s state, 0.1 s in, and names the method to call on the
        // object's components.
        animator.AddState("Open", 0.2f, loop: false).AddEvent(0.5f, "PlayParticle_01");
        var scripts = go.AddComponent<AnimationScripts>();
        scripts.paticle_01 = EffectTemplates.Burst(go);
        w.Add(go);
        animator.Play("Open");
        Assert.False(scripts.paticle_01.IsPlaying);

        // The run ends 0.1 s after the event, within the 0.2 s duration of the burst, so it is
        // still playing when checked.
        w.Run(0.2f);

        Assert.True(scripts.paticle_01.IsPlaying);
    }
}
