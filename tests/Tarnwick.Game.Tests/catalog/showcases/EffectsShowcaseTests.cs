using Tarnwick.Engine;
using Tarnwick.Game.Catalog.Showcases;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Tests.Feedback;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Catalog.Showcases;

[Collection(GameStateCollection.Name)]
public sealed class EffectsShowcaseTests : IDisposable
{
    private readonly FeedbackWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void One_round_sounds_every_slot_and_every_token_it_throws_clears_itself_away()
    {
        EffectsShowcaseScene.Build(w.World);
        // A landed token waits switched off and flies again, so a flight is counted from each time a token comes on.
        var flyingSince = new Dictionary<GameObject, int>();
        int thrown = 0;
        int mostAtOnce = 0;

        for (int frame = 1; frame <= 1000; frame++) // 20 s, past one round of eleven steps
        {
            w.Tick();
            int live = 0;
            foreach (var root in w.World.Scenes.Active.RootObjects)
            {
                if (root.GetComponent<MatParticle>() == null) continue;
                if (root.IsDestroyed || !root.ActiveSelf)
                {
                    flyingSince.Remove(root);
                    continue;
                }
                if (flyingSince.TryAdd(root, frame)) thrown++;
                live++;
                // No token outlives the longer of the two flights.
                Assert.True((frame - flyingSince[root]) * FeedbackWorld.Frame <= 1.8f + 0.03f, $"{root.Name} outlived its flight");
            }
            mostAtOnce = Math.Max(mostAtOnce, live);
        }

        var heard = w.Sound.Voices.Values.Select(v => v.Clip.Name).ToHashSet();
        Assert.Equal(SoundClips.All.Select(c => c.Name).Order(), heard.Order());
        Assert.True(thrown >= 90, $"{thrown} tokens thrown"); // 20 + 10 + 10 + 20 + 10 + 20
        Assert.InRange(mostAtOnce, 20, 40);
        Assert.Empty(w.World.Log.Lines);
    }
}
