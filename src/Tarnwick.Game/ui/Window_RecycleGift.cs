using System.Numerics;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.UI;

/// <summary>The garbage bundle's window: 100 garbage per island, or four times that with a video.</summary>
public class Window_RecycleGift : GroundGiftWindow
{
    public Window_RecycleGift() : base(100) { }

    protected override string VideoMode => "gift_recycle";

    protected override void Pay(int amount) => GameController._instance.AddGarbage(amount);

    protected override void PlayBurstItem(Vector3 start, Vector3 first, Vector3 end)
    {
        ParticleManager._instance.PlayRecycleMat(start, first, end);
        AudioManager._Instance.garbage.StartPlayWithPitch();
    }
}
