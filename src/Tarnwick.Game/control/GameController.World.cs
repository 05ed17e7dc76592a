using System.Globalization;
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Control;

/// <summary>The island being played: its layout, the way off it, and the map view.</summary>
public partial class GameController
{
    /// <summary>
    /// Creates the layout of the current island; the layouts repeat in a cycle. The copy goes under
    /// the island root so that the store stage hides it along with the rest of the island.
    /// </summary>
    public void CreateWorld()
    {
        var layout = levels[(GameMaster.mainLevel - 1) % levels.Count];
        GameObject.Instantiate(layout, mainGameObj.Transform);
    }

    public void GoToNextLevel()
    {
        AnalyticsManager._Instance.Log_Event_All("Level Complete", "lvl", GameMaster.mainLevel.ToString(CultureInfo.InvariantCulture));
        // The next scene reads the file afresh: what was earned since the last autosave goes in first.
        GameMaster._Instance!.Save();
        World!.Scenes.LoadScene(SceneIndices.NextIsland);
    }

    public void CheatNextLevel() => LevelController._instance.ExitTheWorld();

    public void ToggleMap()
    {
        onMap = !onMap;
        CameraScript._Instance.ShowMap(onMap);
        mapView?.Show(onMap);
    }

    [NotCopied] private readonly List<Graphic> uiHits = new();

    /// <summary>Whether any UI element lies under the primary pointer.</summary>
    public bool IsPointerOverUIObject()
    {
        var events = EventSystem.Current;
        if (events == null) return false;
        int hits = events.RaycastAll(Input.PointerPosition, uiHits);
        uiHits.Clear();
        return hits > 0;
    }
}
