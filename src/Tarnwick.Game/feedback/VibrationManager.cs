using Tarnwick.Engine;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Feedback;

/// <summary>Turns each kind of haptic feedback into its vibration pattern, unless the player switched vibration off.</summary>
public class VibrationManager : Behaviour
{
    // Durations in milliseconds, amplitudes on the OS scale 1 to 255.
    private const long HeavyMs = 60;
    private const long MediumMs = 40;
    private const long LightMs = 20;
    private const int HeavyAmp = 200;
    private const int MediumAmp = 170;
    private const int LightAmp = 140;

    /// <summary>A waveform repeat index that plays the pattern once.</summary>
    private const int NoRepeat = -1;

    public static VibrationManager _instance = null!;

    private readonly long[] timing = new long[2];
    private readonly int[] amp = new int[2];

    protected override void Awake()
    {
        _instance = this;
        // The patterns' numbers boxed now, so the first vibration of each kind in play makes nothing.
        foreach (long ms in (ReadOnlySpan<long>)[HeavyMs, MediumMs, LightMs]) BridgeArguments.Boxed(ms);
        foreach (int amplitude in (ReadOnlySpan<int>)[HeavyAmp, MediumAmp, LightAmp, NoRepeat]) BridgeArguments.Boxed(amplitude);
    }

    public void Vibrate(TapticModel model)
    {
        if (!GameMaster.vibration) return;
        DebugLog.Log("vibrate");
        switch (model)
        {
            case TapticModel.heavy:
                Android_Vibration.CreateOneShot(HeavyMs, HeavyAmp);
                break;
            case TapticModel.medium:
                Android_Vibration.CreateOneShot(MediumMs, MediumAmp);
                break;
            case TapticModel.light:
                Android_Vibration.CreateOneShot(LightMs, LightAmp);
                break;
            case TapticModel.success:
                Waveform(LightMs, MediumAmp, MediumMs, LightAmp);
                break;
            case TapticModel.warning:
                Waveform(HeavyMs, HeavyAmp, MediumMs, MediumAmp);
                break;
            case TapticModel.error:
                Waveform(HeavyMs, HeavyAmp, LightMs, LightAmp);
                break;
        }
    }

    private void Waveform(long firstMs, int firstAmp, long secondMs, int secondAmp)
    {
        timing[0] = firstMs;
        timing[1] = secondMs;
        amp[0] = firstAmp;
        amp[1] = secondAmp;
        Android_Vibration.CreateWaveform(timing, amp, NoRepeat);
    }
}
