/*
 * Sets how the device is held and how the screen shows, lets a FixedOrientation component run for
 * a frame or two, and checks where the screen ends up. The theory covers one decision made at
 * start, and the last test follows a rule that keeps running until its object is switched off.
 */
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

public class FixedOrientationTests : GameTest
{
    /// <summary>
    /// A device orientation that fits the rule wins. If it does not fit, a screen that already fits
    /// is left alone: Landscape with the device in Portrait stays LandscapeLeft. If neither fits,
    /// the rule picks a default, LandscapeRight for Landscape and Portrait for Portrait.
    /// </summary>
    [Theory]
    // rule, how the device is held, how the screen shows; what the rule leaves the screen at
    [InlineData(FixedOrientation.Orientation.Landscape, DeviceOrientation.LandscapeRight, ScreenOrientation.Portrait, ScreenOrientation.LandscapeRight)]
    [InlineData(FixedOrientation.Orientation.Landscape, DeviceOrientation.Portrait, ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeLeft)]
    [InlineData(FixedOrientation.Orientation.Landscape, DeviceOrientation.FaceUp, ScreenOrientation.Portrait, ScreenOrientation.LandscapeRight)]
    [InlineData(FixedOrientation.Orientation.Portrait, DeviceOrientation.LandscapeLeft, ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait)]
    [InlineData(FixedOrientation.Orientation.Portrait, DeviceOrientation.PortraitUpsideDown, ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown)]
    [InlineData(FixedOrientation.Orientation.Both, DeviceOrientation.PortraitUpsideDown, ScreenOrientation.LandscapeLeft, ScreenOrientation.PortraitUpsideDown)]
    [InlineData(FixedOrientation.Orientation.Both, DeviceOrientation.FaceDown, ScreenOrientation.LandscapeRight, ScreenOrientation.LandscapeRight)]
    public void The_rule_follows_the_device_or_falls_back(FixedOrientation.Orientation rule, DeviceOrientation device, ScreenOrientation screen, ScreenOrientation expected)
    {
        // Both values are set before the component exists, because the rule acts on them as it
        // starts.
        Screen.DeviceOrientation = device;
        Screen.Orientation = screen;
        new GameObject("orientation").AddComponent<FixedOrientation>(f =>
        {
            f.orientation = rule;
            f.fixOrientationOnStart = true;
        });
        StepFrames(1);

        Assert.Equal(expected, Screen.Orientation);
    }

    [Fact]
    public void A_desktop_window_stays_landscape_and_the_old_orientation_comes_back_when_the_rule_stops()
    {
        // Nothing reported: the wide window is landscape, and the rule keeps it so.
        var go = new GameObject("orientation");
        go.AddComponent<FixedOrientation>();
        StepFrames(2);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);

        Screen.DeviceOrientation = DeviceOrientation.LandscapeRight;
        StepFrames(1);
        Assert.Equal(ScreenOrientation.LandscapeRight, Screen.Orientation);

        go.SetActive(false);
        // No frame is stepped here: switching the object off restores the orientation immediately.
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
    }
}
