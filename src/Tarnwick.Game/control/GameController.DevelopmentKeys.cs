using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Control;

/// <summary>
/// Keys that answer only with development mode on, each with Ctrl held: screenshot, dress-up, coins, the whole
/// store, leave the island, level points. The plain letters stay the player's (S and the other WASD keys steer).
/// </summary>
public partial class GameController
{
    private void RunDevelopmentKeys()
    {
        if (!DevelopmentMode.ModifierHeld) return;
        if (Input.GetKeyDown(Key.P))
        {
            DevelopmentMode.CaptureScreenshot?.Invoke(Time.TimeSinceStart.ToString(CultureInfo.InvariantCulture) + ".png");
        }
        if (Input.GetKeyDown(Key.M))
        {
            GameMaster.currentCharacter = 4;
            GameMaster.currentVacuum = 3;
            SetCharacter();
            mainChar.player.vacSuction.LocalScale = new Vector3(3f);
        }
        if (Input.GetKeyDown(Key.C)) AddCoin(100);
        if (Input.GetKeyDown(Key.S)) GetAllStore();
        if (Input.GetKeyDown(Key.E)) LevelController._instance.ExitTheWorld();
        if (Input.GetKeyDown(Key.G)) GameMaster.characterLevelAmount += 100;
    }
}
