using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>Shows and hides a list of objects together with its own object.</summary>
public class LevelActivator : Behaviour
{
    public List<GameObject>? toActive;
}
