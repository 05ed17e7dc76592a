/*
 * Builds a ParticleManager with bare templates for the feedback tests, and finds the tokens it has
 * thrown. Token, JumpCoin and Burst make the parts that AddManager wires into the manager's
 * fields. The token, coin and crate templates stay outside the scene, so a search of the scene's
 * roots finds only copies, while the upgrade burst is a child of the manager and is played in
 * place.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.Tests.Feedback;

/// <summary>The smallest templates the particle manager needs, with the manager built over them.</summary>
internal static class EffectTemplates
{
    public static ParticleManager AddManager(FeedbackWorld w)
    {
        var go = new GameObject("ParticleManager");
        var manager = go.AddComponent<ParticleManager>();
        manager.coinMat = Token("coin token");
        manager.recycleMat = Token("garbage token");
        manager.jumpCoin = JumpCoin();
        manager.openCrate = new GameObject("crate burst");
        manager.openCrate.AddComponent<OpenCrateParticle>();
        var upgrade = new GameObject("upgrade");
        upgrade.Transform.SetParent(go.Transform, false);
        manager.upgrade = Burst(upgrade);
        // The nested system lets a test check that playing the upgrade burst also plays the
        // systems below it.
        var sparkle = new GameObject("sparkle");
        sparkle.Transform.SetParent(upgrade.Transform, false);
        Burst(sparkle);
        w.Add(go);
        return manager;
    }

    public static GameObject Token(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<MatParticle>();
        return go;
    }

    public static GameObject JumpCoin()
    {
        var root = new GameObject("jump coin");
        var jump = root.AddComponent<MatJumpParticle>();
        jump.mat = new GameObject("coin");
        jump.mat.Transform.SetParent(root.Transform, false);
        jump.mat.Transform.LocalPosition = new(0.5f, 0.5f, 0f); // the jump starts from the copy's origin all the same
        var pop = new GameObject("pop");
        pop.Transform.SetParent(root.Transform, false);
        jump.popParticle = Burst(pop);
        return root;
    }

    /// <summary>
    /// Plays once: five particles at the start, none after that, so the system falls silent without
    /// being stopped.
    /// </summary>
    public static ParticleSystem Burst(GameObject go)
    {
        var system = go.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 0.2f;
        system.BurstCount = 5;
        system.EmissionRate = 0f;
        system.StartLifetime = 0.5f;
        return system;
    }

    /// <summary>
    /// Looks at root objects only and does not check whether they are active. The manager makes
    /// spare tokens in its first frame, so call this before the first tick to get just the tokens
    /// that were thrown.
    /// </summary>
    public static List<MatParticle> Tokens(FeedbackWorld w, string name)
    {
        var found = new List<MatParticle>();
        foreach (var root in w.World.Scenes.Active.RootObjects)
        {
            if (root.Name.StartsWith(name, StringComparison.Ordinal) && root.GetComponent<MatParticle>() is { } token) found.Add(token);
        }
        return found;
    }
}
