/*
 * Moves the one avatar between the island and the store stage and sizes its vacuum by level.
 * ShowStore and CloseStore work as a pair: the first records the body's place in lastPos and
 * freezes its physics, the second puts both back. The avatar is reparented because the island root
 * is switched off while the store is open. Upgrades raise the stored level first, then request a
 * save and rescale from that level.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Control;

/// <summary>The avatar as the player dressed it, and the store stage where characters and vacuums are worn.</summary>
public partial class GameController
{
    private const float SuctionScalePerLevel = 0.066f;
    private const float VacuumScalePerLevel = 0.01f;

    public void SetCharacter()
    {
        mainChar.SetCharacter();
        SetShowel();
    }

    /// <summary>Each vacuum level widens the suction zone and, a little, the vacuum model.</summary>
    public void SetShowel()
    {
        // Level 1 gives scale 1 for both; level 4 gives 1.198 for the suction zone and 1.03 for
        // the model.
        int steps = GameMaster.level_Showel - 1;
        mainChar.player.vacSuction.LocalScale = new Vector3(1f + steps * SuctionScalePerLevel);
        mainChar.vacuum!.vacuumScale.FirstChild!.LocalScale = new Vector3(1f + steps * VacuumScalePerLevel);
    }

    public void UpgradeShowel()
    {
        GameMaster.level_Showel += 1;
        GameMaster._Instance!.SaveInBackground();
        SetShowel();
    }

    public void ShowStore()
    {
        inStore = true;
        mainGameObj.SetActive(false);
        storeObj.SetActive(true);

        var body = mainChar.characterBody;
        // Must be read before the body is zeroed below, or CloseStore would return the avatar to
        // the origin.
        lastPos = body.LocalPosition;

        mainChar.Transform.SetParent(storeObj.Transform);
        // Kinematic, so that gravity and collisions do not disturb the pose on the stage.
        SetBodyKinematic(true);

        mainChar.Transform.LocalPosition = Vector3.Zero;
        body.LocalPosition = Vector3.Zero;
        body.LocalEulerAngles = new Vector3(0f, -225f, 0f);
        mainChar.player.body.LocalEulerAngles = Vector3.Zero;

        mainChar.vacuum!.GoToPos();
        AudioManager._Instance.button.StartPlay();
        allowToMove = false;
    }

    public void CloseStore()
    {
        inStore = false;
        mainGameObj.SetActive(true);
        storeObj.SetActive(false);

        mainChar.Transform.SetParent(mainGameObj.Transform);
        SetBodyKinematic(false);

        mainChar.Transform.Position = Vector3.Zero;
        // lastPos is a local position, so it is applied only after the avatar is back under the
        // island root.
        mainChar.characterBody.LocalPosition = lastPos;

        mainChar.vacuum!.GoToPos();
        AudioManager._Instance.button.StartPlay();
        allowToMove = true;
    }

    public void GetAllStore()
    {
        // Emptying first means repeated calls end with the same contents.
        GameMaster.ownedCharacters.Clear();
        GameMaster.ownedVacuums.Clear();
        for (int i = 0; i < vacuums.Count; i++)
        {
            GameMaster.ownedVacuums.Add(i);
            GameMaster.ownedCharacters.Add(i);
        }
    }

    private void SetBodyKinematic(bool kinematic)
    {
        var body = mainChar.characterBody.GameObject.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = kinematic;
    }
}
