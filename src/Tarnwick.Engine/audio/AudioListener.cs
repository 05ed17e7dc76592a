namespace Tarnwick.Engine;

/// <summary>The running world's master volume, for game code.</summary>
public static class AudioListener
{
    /// <summary>0 silences every sound, 1 plays them at their own volumes.</summary>
    public static float Volume
    {
        get => World.Current.Audio.MasterVolume;
        set => World.Current.Audio.MasterVolume = value;
    }
}
