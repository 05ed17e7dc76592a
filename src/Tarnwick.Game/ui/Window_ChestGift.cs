using System.Numerics;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.UI;

/// <summary>The chest gift's window: 25 coins per island, or four times that with a video.</summary>
public class Window_ChestGift : GroundGiftWindow
{
    public Window_ChestGift() : base(25) { }

    protected override string VideoMode => "gift_chest";

    protected override void Pay(int amount) => GameController._instance.AddCoin(amount, true);

    protected override void PlayBurstItem(Vector3 start, Vector3 first, Vector3 end) => ParticleManager._instance.PlayCoinMat(start, first, end);
}
