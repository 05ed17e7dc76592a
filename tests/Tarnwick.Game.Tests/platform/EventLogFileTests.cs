/*
 * Tests the event log files, from a scripted play session down to single lines of JSON. Events
 * reach a file through EventLogFile.Append, and WaitForWrites must run before a file is read back,
 * since the lines are handed over rather than written on the spot. The cases cover order, a torn
 * last line, a refused disk, allocation on the calling thread and rotation by size. Some use a
 * play scene's folder, which the scene looks after, while others make a temporary folder and
 * delete it in a finally block.
 */
using System.Text.Json;
using Tarnwick.Game.Platform.Measurement;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Platform;

[Collection(GameStateCollection.Name)]
public class EventLogFileTests
{
    [Fact]
    public void AScriptedSessionLeavesTheExpectedLinesInOrder()
    {
        using var scene = new RealPlayScene();
        scene.Start();
        scene.Scripted.VideoAvailable = true;
        scene.Scripted.RaiseInitialized();
        scene.Scripted.RaiseBannerLoaded();
        scene.Windows.ShowByEnum(WindowName.mine, null);
        // The reward is raised only after the video was asked for under the name "mine", which is
        // what ties it to RV_MineUpgrade below.
        scene.AdManager.ShowReward("mine");
        scene.Tick();
        scene.Scripted.RaiseReward();

        // The social file also holds activate_app, which the analytics file lacks, so the same
        // session is expected to leave different lists in each sink.
        Assert.Equal(new[] { "init", "activate_app", "Banner_Shown", "All_Rewards", "RV_MineUpgrade" }, scene.EventNames(LocalSocialAppEvents.FileName));
        Assert.Equal(new[] { "init", "Banner_Shown", "All_Rewards", "RV_MineUpgrade" }, scene.EventNames(LocalAnalytics.FileName));
        Assert.Equal(new[] { "init", "start" }, scene.EventNames(LocalAttribution.FileName));
        // Joins every file whose name starts with "events-", so a key leaking into any one of the
        // sinks is caught.
        string all = string.Concat(Directory.GetFiles(scene.Folder, "events-*").Select(File.ReadAllText));
        Assert.DoesNotContain(RealPlayScene.Services.AnalyticsAndroidKey, all, StringComparison.Ordinal);
        Assert.DoesNotContain(RealPlayScene.Services.AttributionDevKey, all, StringComparison.Ordinal);
        var line = JsonDocument.Parse(File.ReadLines(Path.Combine(scene.Folder, LocalAnalytics.FileName)).Last()).RootElement;
        Assert.Equal("analytics", line.GetProperty("sink").GetString());
        Assert.EndsWith("Z", line.GetProperty("time").GetString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ALineCutShortByAKillIsDroppedBeforeTheNextOne()
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-events-").FullName;
        try
        {
            string path = Path.Combine(folder, "events.jsonl");
            // One whole line, then a record that stops inside its "name" key with no newline, as a
            // killed process would leave it. Appending straight after it would glue two records
            // into one unreadable line.
            File.WriteAllText(path, "{\"time\":\"t\",\"sink\":\"s\",\"name\":\"whole\",\"parameters\":{}}\n{\"time\":\"t\",\"sink\":\"s\",\"na");
            var file = new EventLogFile(() => path);
            file.Append("social", "next", new Dictionary<string, object> { ["lvl"] = "7", ["n"] = 3 });
            EventLogFile.WaitForWrites();
            var names = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();
            Assert.Equal(new[] { "whole", "next" }, names);
            // The closing newline marks the last record as whole; without it the next append could
            // not tell it from a torn one.
            Assert.EndsWith("\n", File.ReadAllText(path), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void LinesHandedOverInABurstLandInOrderAndADiskThatRefusesIsToldOnceOnTheGamesThread()
    {
        using var scene = new RealPlayScene().Start();
        string path = Path.Combine(scene.Folder, "burst.jsonl");
        var file = new EventLogFile(() => path);
        // Two hundred appends without a wait between them let lines pile up, so order is tested
        // under load rather than one write at a time.
        for (int i = 0; i < 200; i++) file.Append("analytics", "e" + i, null);
        EventLogFile.WaitForWrites();
        Assert.Equal(Enumerable.Range(0, 200).Select(i => "e" + i),
            File.ReadLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));

        // A folder where the file should be: every write is refused.
        string blocked = Path.Combine(scene.Folder, "blocked.jsonl");
        // A directory already holds this path, so it cannot be opened as a file.
        Directory.CreateDirectory(blocked);
        var refused = new EventLogFile(() => blocked);
        refused.Append("analytics", "lost", null);
        refused.Append("analytics", "lost too", null);
        EventLogFile.WaitForWrites();
        // Appends go on after a wait, when the first refusal has already happened. Four lines are
        // lost in all, yet the log may hold only one message about it.
        refused.Append("analytics", "and this", null);
        EventLogFile.WaitForWrites();
        refused.Append("analytics", "still", null);
        Assert.Single(scene.World.Log.Lines, l => l.Contains("Events could not be written to " + blocked, StringComparison.Ordinal));
    }

    [Fact]
    public void AnEventLoggedAgainInPlayMakesNoGarbageAndBothLinesLandWhole()
    {
        using var scene = new RealPlayScene().Start();
        var file = EventLogFile.InDataFolder("again.jsonl");
        // The first append pays for whatever is set up once per event name, and the wait finishes
        // its write before measuring starts.
        file.Append("analytics", "Interstitial_Shown", null);
        EventLogFile.WaitForWrites();

        // This counter covers the calling thread alone, so work done on another thread to write
        // the line is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        file.Append("analytics", "Interstitial_Shown", null);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        EventLogFile.WaitForWrites();

        Assert.Equal(0, allocated);
        var lines = File.ReadAllLines(Path.Combine(scene.Folder, "again.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Equal("Interstitial_Shown", l.GetProperty("name").GetString()));
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", l.GetProperty("time").GetString()));
    }

    [Fact]
    public void TheFileRotatesAtItsBoundAndKeepsTwoOldOnes()
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-events-").FullName;
        try
        {
            string path = Path.Combine(folder, "events.jsonl");
            var file = new EventLogFile(() => path);
            var big = new Dictionary<string, object> { ["pad"] = new string('x', 4000) };
            // The padding alone comes to 250 * 4000 = 1,000,000 bytes, which has to be enough to
            // rotate at least twice for both old files to exist.
            for (int i = 0; i < 250; i++) file.Append("analytics", "e" + i, big);
            EventLogFile.WaitForWrites();
            Assert.True(new FileInfo(path).Length <= EventLogFile.MaxBytes);
            Assert.True(File.Exists(path + ".1") && File.Exists(path + ".2"));
            Assert.False(File.Exists(path + ".3"));
            // The newest event must be in the unsuffixed file, so the numbered ones hold older
            // lines.
            Assert.Equal("e249", JsonDocument.Parse(File.ReadLines(path).Last()).RootElement.GetProperty("name").GetString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
