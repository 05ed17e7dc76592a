using Tarnwick.Engine;

namespace Tarnwick.Game.Avatar;

/// <summary>Dresses the avatar with its skin and vacuum model and animates the vacuum at each pickup.</summary>
public class CharacterHolder : Behaviour
{
    public PlayerMovement player = null!;
    public Transform characterBody = null!;
    public Transform vacPipePos = null!;
    public Transform midPos = null!;
    public Vacuum? vacuum;
    public MeshRenderer? skin;

    public void SetCharacter() { }

    public void PunchVacum() { }

    public void IncreaseSize() { }

    public void ReduceSize() { }
}
