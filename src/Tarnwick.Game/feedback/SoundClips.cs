using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// The clips of the eleven sound slots, named as the slots. The desktop host synthesises a sound for each of
/// these names; the lengths are those of its sounds at pitch 1, so a source stops counting when its sound ends.
/// </summary>
public static class SoundClips
{
    public static readonly IReadOnlyList<(string Name, float Length)> All = new[]
    {
        ("vacuumLoop", 1f),
        ("vacuumStart", 0.45f),
        ("coinClaim", 0.55f),
        ("windowOpen", 0.38f),
        ("upgradeBuilding", 0.65f),
        ("garbage", 0.15f),
        ("bomb", 0.7f),
        ("footStep", 0.09f),
        ("rainbow", 0.8f),
        ("levelComplete", 1.23f),
        ("button", 0.08f),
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
