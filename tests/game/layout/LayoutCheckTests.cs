/*
 * Shows that the layout check reports a button whose middle is covered by something invisible,
 * after first proving that the same home screen has no faults without the cover.
 */
namespace Korvanta.Game.Tests;

public sealed class LayoutCheckTests
{
    [Fact]
    public void AnInvisibleCoverThatTakesThePointerOverAButtonIsAFaultOnAScreenThatIsOtherwiseClean()
    {
        using ShotStage stage = new(1280, 720);
        stage.Open("2.HomeScene");
        stage.Seconds(1);
        Assert.Empty(LayoutCheck.Faults(stage.Survey()));

        // Nothing to see, yet it takes the pointer over the middle of Play.
        Rect play = Scene.Find("Play")!.Get<Rect>();
        SceneObject cover = new("Cover", play.Transform.Parent);
        cover.Add(new Rect { Size = new Vector2(120, 40) });
        cover.Add(new Image { Opacity = 0, TakesPointer = true });
        cover.Transform.Position = new Vector3(play.ScreenCentre, 0);
        stage.Frames(1);

        // Exactly one fault may appear, and it has to name both the covered button and the cover.
        string fault = Assert.Single(LayoutCheck.Faults(stage.Survey()));
        Assert.StartsWith("\"Interface/Play\" is covered at its middle by", fault);
        Assert.EndsWith("/Cover\"", fault);
    }
}
