/*
 * Sends mouse and finger input to the interface described by Page and checks what its buttons,
 * list and slider make of it. Each test gets its own host from Open. The buttons call a Probe on
 * their own object, and Count reads the total it has reached. Events sent straight to the run are
 * taken in when a frame runs, so those are sent first and judged afterwards.
 */
namespace Korvanta.Platform.Tests;

public sealed class PointerTests
{
    /// <summary>
    /// One click counts 2 on Corner and 1 on Item, so the totals tell which action ran. The list
    /// shows 200 of its 600 units of content, which leaves 400 to scroll. Veil starts inactive, so
    /// it blocks nothing until a test wakes it.
    /// </summary>
    private const string Page = """
        children:
          Page:
            Canvas: {}
            children:
              Corner: { position: [-50, -30], Rect: { anchor: 1, size: [80, 40] }, Probe: {}, Button: { onClick: Probe.Add(2) } }
              Volume: { position: [0, 200], Rect: { size: [200, 20] }, Slider: { max: 100 } }
              List:
                Rect: { size: [200, 100] }
                Branch: { clips: true }
                ScrollView: { content: Items, horizontal: true }
                children:
                  Items:
                    Rect: { anchor: [0, 0.5], pivot: [0, 0.5], size: [600, 100] }
                    Row: { alignment: Start, padding: 50 }
                    children: { Item: { Rect: { size: 100 }, Probe: {}, Button: { onClick: Probe.Bump } } }
              Veil: { active: false, Image: { takesPointer: true } }
        """;

    [Fact]
    public void AClickWithinOneFrameIsATouchOfTwoFramesAndPressesTheButton()
    {
        using HeadlessHost host = Open();
        Screen.Fit(1024, 768);
        host.Run.Send(new InputEvent.MouseMoved(new Vector2(910, 690), Vector2.Zero));
        host.Run.Send(new InputEvent.MouseButtonChanged(MouseButton.Left, true));
        host.Run.Send(new InputEvent.MouseButtonChanged(MouseButton.Left, false));
        // The pointer has moved away before any frame runs, yet the click must count where the
        // button was pressed and released.
        host.Run.Send(new InputEvent.MouseMoved(Vector2.Zero, Vector2.Zero));

        foreach (TouchPhase phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            // Press and release arrive together, but are spread over two frames so that code
            // looking once a frame sees both phases.
            host.Frames(1);
            Assert.Equal(phase, Assert.Single(Input.Touches).Phase);
        }

        // One click runs Probe.Add(2) once; a second press would make it 4.
        Assert.Equal(2, Count("Corner"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATouchThatBeganOnTheInterfaceStaysItsAndClicksNothingElsewhere(bool finger)
    {
        using HeadlessHost host = Open();
        host.UsesFinger = finger;
        host.Press(HeadlessHost.PointOf("Corner"));
        host.Release(new Vector2(10, 10));

        // The touch ends off the button, but whether it belongs to the interface was settled where
        // it began.
        Assert.True(Pointers.IsOverInterface(Input.Touches[0].Finger));
        Assert.Equal(0, Count("Corner"));
    }

    [Fact]
    public void DraggingAButtonInAListScrollsInsteadOfClicking()
    {
        using HeadlessHost host = Open();
        host.Click("List/Item");
        Vector2 item = HeadlessHost.PointOf("Item");
        // The pointer goes down and up on the same item here, so only the distance between tells a
        // drag from a click.
        host.Drag(item, item - new Vector2(80, 0));
        ScrollView list = Scene.Find<ScrollView>()!;

        Assert.Equal(1, Count("Item"));
        // A drag of 80 over 400 hidden units is about 0.2 of the way, and the range leaves room on
        // both sides.
        Assert.InRange(list.Scrolled.X, 0.1f, 0.4f);
        list.ScrollTo(new Vector2(0.5f, 0));
        // Half of the 400 hidden units puts the item 200 to the left of where it began.
        Assert.Equal(item.X - 200, Scene.Find("Item")!.Transform.Position.X, 0.01);

        // Narrower than the view, the content rests in its middle and does not move.
        Scene.Find("Items")!.Get<Rect>().Size = new Vector2(120, 100);
        // The new size is given a frame to take effect before the drag.
        host.Frames(1);
        host.Drag(item, item - new Vector2(80, 0));
        Assert.Equal(Scene.Find("List")!.Get<Rect>().ScreenCentre.X, Scene.Find("Items")!.Get<Rect>().ScreenCentre.X, 0.01);
    }

    [Fact]
    public void ASliderFollowsTheDragAndAVeilTakesEveryClick()
    {
        using HeadlessHost host = Open();
        Vector2 middle = HeadlessHost.PointOf("Volume");
        // The slider is 200 wide for values up to 100, so the middle is 50 and 50 units to the
        // right add 25. The 90 units upward leave its bar but do not matter.
        host.Drag(middle, middle + new Vector2(50, 90));
        Scene.Find("Page")!.Transform.FindChild("Veil")!.Object.Active = true;
        host.Click(middle);

        // A click that got through the veil at the middle would have set 50.
        Assert.Equal(75, Scene.Find<Slider>()!.Value, 0.01);
    }

    [Fact]
    public void ACopiedButtonCallsItsOwnObjectAndNotWhatCodeAddedToTheOriginal()
    {
        using HeadlessHost host = Open();
        Button original = Scene.Find("Corner")!.Get<Button>();
        // Bump is added in code, so the copy must not have it, while Probe.Add(2) from the page
        // must now point to the copy's own Probe. A call kept on the original would show in its
        // count, which has to stay 0.
        original.OnClick.Add(original.Object.Get<Probe>().Bump);

        Template.Copy(original, original.Transform.Parent);
        host.Click("Corner(Clone)");

        Assert.Equal((0, 2), (Count("Corner"), Count("Corner(Clone)")));
    }

    private static int Count(string name) => Scene.Find(name)!.Get<Probe>().count;

    private static HeadlessHost Open()
    {
        HeadlessHost host = Sandbox.Start();
        host.OpenWritten(Page);
        return host;
    }
}
