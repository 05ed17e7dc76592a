using Tarnwick.Engine;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.Control;

/// <summary>A key or a toy gift lying in the world, taken when the avatar touches it.</summary>
public class GroundPickupObject : Behaviour
{
    private const string CharacterTag = "character";

    public GroundObject groundObj;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CharacterTag)) return;
        var game = GameController._instance;
        if (groundObj == GroundObject.key)
        {
            game.AddKey(1);
            bool current = ReferenceEquals(game.CurrentGift, GameObject);
            game.DestroyGift();
            // A key that is not the current gift (the gift timer lost track of it) must still go, or it pays twice.
            if (!current) GameObject.Destroy(GameObject);
            AudioManager._Instance.rainbow.StartPlay();
            return;
        }
        game.ShowToy(true, true, 0);
        if (game.toyShow != null) game.toyShow.Transform.Position = Transform.Position;
        GameObject.Destroy(GameObject);
    }
}
