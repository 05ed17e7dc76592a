using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// Builds an <see cref="AudioManager"/> template with all eleven slots filled: one child per slot carrying a
/// sound source with the slot's clip and an <see cref="AudioObject"/>. The vacuum loop loops, since it is
/// started only once and then faded by the avatar.
/// </summary>
public static class AudioManagerFactory
{
    private const float SlotVolume = 0.8f;

    public static GameObject Create(string name = "AudioManager")
    {
        var root = new GameObject(name);
        var manager = root.AddComponent<AudioManager>();
        manager.vacuumLoop = Slot(root, "vacuumLoop", loop: true);
        manager.vacuumStart = Slot(root, "vacuumStart");
        manager.coinClaim = Slot(root, "coinClaim");
        manager.windowOpen = Slot(root, "windowOpen");
        manager.upgradeBuilding = Slot(root, "upgradeBuilding");
        manager.garbage = Slot(root, "garbage");
        manager.bomb = Slot(root, "bomb");
        manager.footStep = Slot(root, "footStep");
        manager.rainbow = Slot(root, "rainbow");
        manager.levelComplete = Slot(root, "levelComplete");
        manager.button = Slot(root, "button");
        return root;
    }

    private static AudioObject Slot(GameObject root, string clipName, bool loop = false)
    {
        var go = new GameObject(clipName);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundClips.Create(clipName);
        source.Volume = SlotVolume;
        source.Loop = loop;
        var sound = go.AddComponent<AudioObject>();
        sound.aSource = source;
        return sound;
    }
}
