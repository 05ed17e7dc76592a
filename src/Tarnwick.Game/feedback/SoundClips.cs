using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// The clips of the eleven sound slots, named as the slots. The desktop host synthesises a sound for each of
/// these names; the lengths are how long each plays at pitch 1.
/// </summary>
public static class SoundClips
{
    public static readonly IReadOnlyList<(string Name, float Length)> All = new[]
    {
        ("vacuumLoop", 2f),
        ("vacuumStart", 0.45f),
        ("coinClaim", 0.35f),
        ("windowOpen", 0.4f),
        ("upgradeBuilding", 0.9f),
        ("garbage", 0.3f),
        ("bomb", 0.8f),
        ("footStep", 0.15f),
        ("rainbow", 1.2f),
        ("levelComplete", 1.6f),
        ("button", 0.12f),
    };

    public static AudioClip Create(string name)
    {
        foreach (var (clipName, length) in All)
        {
            if (clipName == name) return new AudioClip(clipName, length);
        }
        throw new ArgumentException($"There is no sound slot clip named \"{name}\".", nameof(name));
    }
}
