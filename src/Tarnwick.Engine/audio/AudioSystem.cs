namespace Tarnwick.Engine;

/// <summary>Sound sources of one world and the master volume, played through an <see cref="IAudioBackend"/>.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioBackend? backend) => Backend = backend;

    public IAudioBackend? Backend { get; }

    internal void Update() { }
}
