namespace Tarnwick.Game.Platform.Measurement;

/// <summary>An install-attribution service: initialised and started, it hears no in-game events.</summary>
public interface IAttributionSdk
{
    void Init(string devKey, string appId);

    void Start();
}
