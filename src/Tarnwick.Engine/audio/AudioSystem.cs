namespace Tarnwick.Engine;

/// <summary>
/// Sound sources of one world and the master volume, played through an <see cref="IAudioBackend"/>. Sources
/// note their changes here during the frame; at the end of the frame the world calls <see cref="Update"/>,
/// which hands the changes to the backend in one go (two starts of one source in a frame reach it as one).
/// With no backend the sources keep their state just the same.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> changed = new(64);
    private float masterVolume = 1f;
    private float sentMasterVolume = float.NaN;

    internal AudioSystem(IAudioBackend? backend) => Backend = backend;

    public IAudioBackend? Backend { get; }

    /// <summary>Volume of all sound, 0 to 1; the sources' own volumes are not touched.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    internal void NoteChanged(AudioSource source) => changed.Add(source);

    internal void Update()
    {
        var backend = Backend;
        if (backend != null && masterVolume != sentMasterVolume)
        {
            backend.SetMasterVolume(masterVolume);
            sentMasterVolume = masterVolume;
        }
        for (int i = 0; i < changed.Count; i++) changed[i].SyncBackend(backend);
        changed.Clear();
    }
}
