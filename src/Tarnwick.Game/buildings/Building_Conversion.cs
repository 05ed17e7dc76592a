using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The recycling building: turns the garbage the player carries into coins, a whole batch at a time. A batch is
/// <see cref="give"/> × island number garbage for <see cref="get"/> × island number coins; less than a whole batch
/// is never taken.
/// </summary>
public class Building_Conversion : BuildingClass
{
    public int give = 100;
    public int get = 1;
    public WorldText? giveTxt;
    public WorldText? getTxt;
    public Transform inputPos = null!;
    public Transform outputPos = null!;

    protected override void Start()
    {
        base.Start();
        int level = GameMaster.mainLevel;
        if (giveTxt != null) giveTxt.Text = AbbrevationUtility.AbbreviateNumber(give * level);
        if (getTxt != null) getTxt.Text = AbbrevationUtility.AbbreviateNumber(get * level);
    }

    /// <summary>One batch, when the player holds a whole one.</summary>
    public override void GetConversion()
    {
        var game = GameController._instance;
        int level = GameMaster.mainLevel;
        int batch = give * level;
        if (game.garbageCount < batch) return;
        game.SpendGarbage(batch);
        game.AddCoin(get * level, true);
        var avatar = game.mainChar.characterBody.Position + Vector3.UnitY;
        ParticleManager._instance.PlayCoinMat(outputPos.Position, avatar);
        ParticleManager._instance.PlayRecycleMat(avatar, inputPos.Position);
    }
}
