/*
 * Replaces the file system behind AtomicFile with a TestDisk that can be made full, then follows
 * the save notice in a running RealPlayScene. The disk is filled, an autosave falls due and fails,
 * and the notice must appear in a place that covers neither counter nor banner. Once the disk has
 * room again, the next autosave must hide the notice and write the coins.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class SaveProblemNoticeTests
{
    [Fact]
    public void While_the_disk_is_full_the_hud_says_progress_cannot_be_saved_and_the_notice_goes_once_a_save_succeeds()
    {
        var disk = new TestDisk();
        using var scene = new RealPlayScene();
        // FileSystem is static, so it is replaced before Start and put back in the finally block;
        // otherwise later tests would go on writing to this test's disk.
        AtomicFile.FileSystem = disk;
        try
        {
            scene.Start();
            scene.EmptyTheAreas();
            scene.Tick();
            var strip = scene.Find("Save Notice Strip")!;
            var text = scene.Find("Save Notice Text")!.GetComponent<TextLabel>()!;
            Assert.False(strip.ActiveInHierarchy);

            disk.Full = true;
            // The saved count must equal this number at the end, so nothing but the 40 coins may
            // change it in between.
            int expected = GameMaster.coin + 40;
            scene.Game.AddCoin(40);
            scene.RunGameSeconds(GameController.SaveInterval + 0.2f);
            // The autosave is written in the background; the notice shows in the frame after it failed.
            GameMaster.WaitForSaves();
            scene.Tick();

            Assert.True(strip.ActiveInHierarchy, "no notice while saving fails");
            Assert.Equal("Progress can't be saved: the disk is full", text.Text);
            // Small and out of the way: low on the screen, far below the counters, but above the banner's strip,
            // which is drawn over everything at the foot of the screen.
            var rect = strip.GetComponent<RectTransform>()!.ScreenRect;
            var coins = scene.Windows.coinTxt.RectTransform.ScreenRect;
            Assert.True(rect.YMax < RealPlayScene.ScreenHeight * 0.15f, $"the notice reaches up to {rect.YMax}");
            var holder = scene.Find("Save Notice")!.GetComponent<RectTransform>()!;
            // The holder's position is taken as its centre, so half its height is subtracted to
            // get the lower edge.
            float bottom = holder.AnchoredPosition.Y - holder.SizeDelta.Y / 2f;
            Assert.True(bottom >= Game.Looks.Panels.AdScreenTemplate.BannerHeight, $"the notice from {bottom} lies under the banner's {Game.Looks.Panels.AdScreenTemplate.BannerHeight}");
            Assert.True(rect.YMax < coins.YMin, "the notice meets the coin counter");
            Assert.True(rect.Width < RealPlayScene.ScreenWidth, $"the notice is {rect.Width} wide");

            disk.Full = false;
            scene.RunGameSeconds(GameController.SaveInterval + 0.2f);
            GameMaster.WaitForSaves();
            scene.Tick();

            Assert.False(strip.ActiveInHierarchy, "the notice stays after a save succeeded");
            // Read back from the file: coins earned while the disk was full must not be lost with
            // the failed save.
            Assert.Equal(expected, SaveFile.Read(scene.MainSavePath).coin);
        }
        finally
        {
            AtomicFile.FileSystem = LocalSaveFileSystem.Instance;
        }
    }
}
