namespace Tarnwick.Game.Control;

/// <summary>What a pickup lying in the world gives when the avatar touches it.</summary>
public enum GroundObject
{
    key = 0,
    gift = 1,
}
