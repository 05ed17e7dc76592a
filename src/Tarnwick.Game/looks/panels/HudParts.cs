/*
 * Carries the HUD's changing pieces from HudTemplate.Build to the code that updates them, sparing
 * it lookups by name. Members are required and init-only: a new one must also be set in Build's
 * initializer or compilation fails.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>The HUD elements the game writes, as the HUD builder made them.</summary>
public sealed class HudParts
{
    public required RectTransform MenuTop { get; init; }
    public required TextLabel CoinText { get; init; }
    public required TextLabel GarbageText { get; init; }
    public required Image LevelBar { get; init; }
    public required TextLabel CurrentLevelText { get; init; }
    public required TextLabel NextLevelText { get; init; }
    public required TextLabel IslandText { get; init; }
    public required GameObject KeyHolder { get; init; }
    /// <summary>
    /// Three keys, ordered left to right, each inactive when built.
    /// </summary>
    public required List<GameObject> Keys { get; init; }
    public required GameObject BackPackNotice { get; init; }
    public required Button BackpackButton { get; init; }
    public required Button StoreButton { get; init; }
    public required Button MapButton { get; init; }
    public required Button SettingsButton { get; init; }
    public required UI.SettingIcon Settings { get; init; }
}
