namespace Tarnwick.Engine;

/// <summary>Where sound goes: the desktop host plays it; tests record it.</summary>
public interface IAudioBackend
{
}
