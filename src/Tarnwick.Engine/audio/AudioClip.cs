namespace Tarnwick.Engine;

/// <summary>
/// A sound by name and length. The engine never holds samples: the host makes the sound for each name
/// (the desktop synthesises them at start-up), and sources time their play from <see cref="Length"/>.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length >= 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip {name} needs a length of 0 seconds or more.");
        }
        Name = name;
        Length = length;
    }

    /// <summary>The id the host knows the sound by.</summary>
    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    public override string ToString() => $"{Name} ({Length} s)";
}
