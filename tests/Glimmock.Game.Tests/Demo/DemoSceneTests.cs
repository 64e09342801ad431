using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Demo;

namespace Glimmock.Game.Tests.Demo;

public class DemoSceneTests : GameTest
{
    [Theory]
    // where the click lands (screen pixels, bottom-left origin), whether it hits the lamp
    [InlineData(640, 360, true)]
    [InlineData(100, 600, false)]
    public void A_click_on_the_lamp_switches_it(int x, int y, bool hits)
    {
        DemoScene.Register();
        SceneManager.LoadSceneNow(DemoScene.Name);
        StepFrames(2);

        Runtime.Input.BeginFrame();
        Runtime.Input.MousePosition = new Vector2(x, y);
        Runtime.Input.PressMouse(0);
        Runtime.Frame(0.02f);

        var lamp = GameObject.Find("lamp")!.GetComponent<DemoLamp>()!;
        Assert.Equal(hits ? 1 : 0, lamp.Clicks);
        Assert.Equal(hits, Log.Memory.Contains(DemoLamp.ClickedLine));
        Assert.Equal(hits ? DemoArt.LampLit : DemoArt.Lamp, lamp.GetComponent<SpriteRenderer>()!.SpriteName);
    }
}
