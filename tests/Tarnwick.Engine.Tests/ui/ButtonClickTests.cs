/*
 * Checks how pointer input turns into button clicks, refusals and tints. Each test builds a Setup,
 * whose UiScene feeds pointer states to the event system, and then reads the counter raised by the
 * Clicked handler. A press is remembered as PressedButton from the moment the pointer goes down,
 * and the click is decided at release. Touches go to the topmost graphic that accepts them, so
 * some tests lay another image over the button.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

public class ButtonClickTests
{
    /// <summary>
    /// The button covers x 440 to 640 and y 910 to 1010: On is its centre, and Beside lies 60
    /// pixels past its right edge.
    /// </summary>
    private static readonly Vector2 On = new(540, 960);
    private static readonly Vector2 Beside = new(700, 960);
    private static readonly Vector2 Away = new(50, 50);

    /// <summary>A 200 x 100 button image at the centre of a 1080 x 1920 screen, with a text label on it.</summary>
    private sealed class Setup
    {
        public readonly UiScene Scene = new(1080, 1920);
        public readonly Image Image;
        public readonly Button Button;
        public readonly TextLabel Label;
        public int Clicks;

        /// <summary>
        /// The counting handler is attached first, so it is the first in Clicked when a test adds
        /// its own. The label is a child of the image and is drawn over it.
        /// </summary>
        public Setup()
        {
            Image = UiScene.ImageBox("Button", Scene.CanvasTransform, Vector2.Zero, new Vector2(200, 100));
            Button = Image.GameObject.AddComponent<Button>();
            Button.Clicked += () => Clicks++;
            Label = UiScene.Box("Label", Image.Transform, Vector2.Zero, new Vector2(180, 80)).GameObject.AddComponent<TextLabel>();
            Label.Text = "Collect";
        }

        /// <summary>
        /// Turns the words used in the inline data into points, since attributes cannot hold a
        /// Vector2. The label spans y 920 to 1000, so (540, 980) falls on it.
        /// </summary>
        public Vector2 Point(string where) => where switch
        {
            "on" => On,
            "beside" => Beside,
            "away" => Away,
            "label" => new Vector2(540, 980),
            _ => throw new ArgumentException(where),
        };
    }

    [Theory]
    [InlineData("on", "on", true, 1)]
    [InlineData("label", "on", true, 1)]     // the text on the button passes the touch to it
    [InlineData("on", "beside", true, 0)]    // dragged off before release
    [InlineData("beside", "on", true, 0)]    // went down elsewhere
    [InlineData("away", "away", true, 0)]
    [InlineData("on", "on", false, 0)]       // not interactable
    public void A_click_needs_press_and_release_over_an_interactable_button(string down, string up, bool interactable, int clicks)
    {
        var s = new Setup();
        s.Button.Interactable = interactable;
        s.Scene.Tap(s.Point(down), s.Point(up));
        Assert.Equal(clicks, s.Clicks);
    }

    [Theory]
    [InlineData("on", "on", false, 1)]       // a tap on a switched-off button is refused, once
    [InlineData("on", "beside", false, 0)]   // dragged off: no tap at all
    [InlineData("on", "on", true, 0)]        // a live tap clicks and is not refused
    public void A_tap_on_a_button_that_is_not_interactable_is_refused_and_clicks_nothing(string down, string up, bool interactable, int refusals)
    {
        var s = new Setup();
        int refused = 0;
        // Refused is a separate event from Clicked, so a switched-off button can answer a tap
        // without counting a click.
        s.Button.Refused += () => refused++;
        s.Button.Interactable = interactable;
        s.Scene.Tap(s.Point(down), s.Point(up));
        Assert.Equal(refusals, refused);
        // A click is expected only in the row where the button is live and the release is on it;
        // neither switched-off row may click.
        Assert.Equal(interactable && up == "on" ? 1 : 0, s.Clicks);
    }

    [Fact]
    public void Dragging_off_and_back_on_before_release_still_clicks()
    {
        var s = new Setup();
        s.Scene.Pointer(true, On);
        // Leaving the button does not drop the press; only where the pointer is at release counts.
        s.Scene.Pointer(true, Beside);
        s.Scene.Pointer(true, On);
        Assert.Equal(0, s.Clicks);
        s.Scene.Pointer(false, On);
        Assert.Equal(1, s.Clicks);
    }

    [Fact]
    public void Holding_clicks_nothing_and_one_tap_clicks_once()
    {
        var s = new Setup();
        s.Scene.Pointer(true, On);
        Assert.True(s.Button.IsPressed);
        Assert.Same(s.Button, s.Scene.Events.PressedButton);
        // More frames with the pointer down are one long hold, not new presses.
        s.Scene.Pointer(true, On);
        s.Scene.Pointer(true, On);
        Assert.Equal(0, s.Clicks);
        s.Scene.Pointer(false, On);
        // A second frame with the pointer up has no press left to release, so the count stays at
        // 1.
        s.Scene.Pointer(false, On);
        Assert.Equal(1, s.Clicks);
        Assert.False(s.Button.IsPressed);
    }

    [Theory]
    [InlineData("interactable off")]
    [InlineData("object hidden")]
    [InlineData("button disabled")]
    public void A_button_switched_off_between_press_and_release_is_not_clicked(string change)
    {
        var s = new Setup();
        s.Scene.Pointer(true, On);
        // Three separate ways to switch a button off, each applied while the press is still held.
        switch (change)
        {
            case "interactable off": s.Button.Interactable = false; break;
            case "object hidden": s.Button.GameObject.SetActive(false); break;
            case "button disabled": s.Button.Enabled = false; break;
        }
        // The release is over the button, so only its state at this moment can prevent the click.
        s.Scene.Pointer(false, On);
        Assert.Equal(0, s.Clicks);
    }

    [Fact]
    public void An_event_system_switched_off_mid_press_forgets_the_press()
    {
        var s = new Setup();
        s.Scene.Pointer(true, On);
        // Disabling the system must clear both sides of the press: the flag on the button and the
        // reference in the event system.
        s.Scene.Events.Enabled = false;
        Assert.False(s.Button.IsPressed);
        Assert.Null(s.Scene.Events.PressedButton);
        // Enabled again before the release, so the release reaches a running system that has no
        // press to complete.
        s.Scene.Events.Enabled = true;
        s.Scene.Pointer(false, On);
        Assert.Equal(0, s.Clicks);
    }

    [Fact]
    public void A_press_cancelled_before_release_clicks_nothing_and_the_next_tap_clicks_again()
    {
        var s = new Setup();
        s.Scene.Pointer(true, On);
        s.Scene.Events.CancelPress();
        Assert.False(s.Button.IsPressed);
        Assert.Null(s.Scene.Events.PressedButton);
        // The pointer was already down when the press was cancelled, so this frame must not count
        // as a new press. If it did, the release below would click.
        s.Scene.Pointer(true, On);
        s.Scene.Pointer(false, On);
        Assert.Equal(0, s.Clicks);

        // After a full release the next tap begins a fresh press, so cancelling has no lasting
        // effect.
        s.Scene.Tap(On, On);
        Assert.Equal(1, s.Clicks);
    }

    [Fact]
    public void A_panel_on_top_blocks_the_button_below()
    {
        var s = new Setup();
        // Added after the button under the same canvas, so it is drawn above it and is hit first.
        var dim = UiScene.ImageBox("Dim", s.Scene.CanvasTransform, Vector2.Zero, new Vector2(1080, 1920));
        s.Scene.Tap(On, On);
        Assert.Equal(0, s.Clicks);

        dim.RaycastTarget = false;   // a see-through overlay lets the touch through
        s.Scene.Tap(On, On);
        Assert.Equal(1, s.Clicks);
    }

    [Fact]
    public void A_switched_off_button_on_top_still_takes_the_touch()
    {
        var s = new Setup();
        // Same size and place as the button and added later, so it covers it completely. Being not
        // interactable stops its own click but does not let the touch fall through.
        var cover = UiScene.ImageBox("Video", s.Scene.CanvasTransform, Vector2.Zero, new Vector2(200, 100));
        var video = cover.GameObject.AddComponent<Button>();
        video.Interactable = false;
        int videoClicks = 0;
        video.Clicked += () => videoClicks++;
        s.Scene.Tap(On, On);
        Assert.Equal(0, videoClicks);
        Assert.Equal(0, s.Clicks);
    }

    [Fact]
    public void Clicks_arrive_while_game_time_stands_still()
    {
        var s = new Setup();
        // Only the clock is stopped; pointer handling does not wait for game time to pass.
        s.Scene.World.Clock.TimeScale = 0f;
        s.Scene.Tap(On, On);
        Assert.Equal(1, s.Clicks);
    }

    [Fact]
    public void Argument_listeners_get_their_own_argument_after_the_click_handlers()
    {
        var s = new Setup();
        var calls = new List<string>();
        s.Button.Clicked += () => calls.Add("handler");
        // The method group calls.Add makes a new delegate at each use, so RemoveListener below has
        // to match by delegate equality together with the argument. That is why "mine" can go
        // while "water" stays.
        s.Button.AddListener(calls.Add, "mine");
        s.Button.AddListener(calls.Add, "water");
        s.Scene.Tap(On, On);
        Assert.Equal(new[] { "handler", "mine", "water" }, calls);

        s.Button.RemoveListener(calls.Add, "mine");
        calls.Clear();
        s.Scene.Tap(On, On);
        Assert.Equal(new[] { "handler", "water" }, calls);

        // Clears the plain Clicked handlers as well as the argument listeners, so the third tap
        // reaches nobody.
        s.Button.RemoveAllListeners();
        s.Scene.Tap(On, On);
        Assert.Equal(new[] { "handler", "water" }, calls);
        Assert.Equal(2, s.Clicks);   // the counting handler went with the rest
    }

    [Theory]
    [InlineData("normal", 1f, 1f)]
    [InlineData("pressed", 0.78f, 1f)]
    [InlineData("disabled", 0.78f, 0.5f)]
    public void Graphics_on_a_button_are_tinted_by_its_state(string state, float rgb, float alpha)
    {
        var s = new Setup();
        // Green starts at 0.5 to show that the tint multiplies the image's own colour: pressed
        // gives 0.5 * 0.78 = 0.39, while red gives 0.78.
        s.Image.Color = new Color(1f, 0.5f, 1f, 1f);
        // Pressed without a release, so the button is still held when the colour is read.
        if (state == "pressed") s.Scene.Pointer(true, On);
        if (state == "disabled") s.Button.Interactable = false;
        var c = s.Image.DrawColor;
        Assert.Equal(rgb, c.R, 4);
        Assert.Equal(0.5f * rgb, c.G, 4);
        Assert.Equal(alpha, c.A, 4);
        Assert.Equal(1f, s.Label.DrawColor.R, 4);   // the label has no button on its own object
    }
}
