using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Buildings;

/// <summary>The way off the island: once it is paid for, it starts the voyage to the next island.</summary>
public class Building_Exit : BuildingClass
{
    public const string WaveState = "wave";

    public Animator? anim;

    protected override void Start()
    {
        base.Start();
        anim?.Play(WaveState);
        // An exit that is already open (priced 0) sails as soon as the island is shown.
        if (onMode != null && onMode.ActiveSelf) OnOpenBuilding();
    }

    public override void OnOpenBuilding()
    {
        LevelController._instance.ExitTheWorld();
        WindowManager._instance.pointer.target = null;
    }
}
