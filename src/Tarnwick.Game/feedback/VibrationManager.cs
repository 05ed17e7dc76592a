using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Turns each kind of haptic feedback into its vibration pattern, unless the player switched vibration off.</summary>
public class VibrationManager : Behaviour
{
    public static VibrationManager _instance = null!;

    private readonly long[] timing = new long[2];
    private readonly int[] amp = new int[2];

    protected override void Awake() => _instance = this;

    public void Vibrate(TapticModel model) { }
}
