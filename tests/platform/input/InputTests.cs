/*
 * Checks through a headless run that key events become axis values and held states, and that
 * pointer settings made in one scene are gone in the next.
 */
namespace Korvanta.Platform.Tests;

public sealed class InputTests
{
    /// <summary>
    /// "A Right" sums to 0 yet counts as held. "W Down S" also gives 0, not -1, because a direction
    /// counts once however many of its keys are down.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, false, false)]
    [InlineData("D", 1, 0, true, false)]
    [InlineData("Left", -1, 0, true, false)]
    [InlineData("A Right", 0, 0, true, false)]
    [InlineData("W Down S", 0, 0, false, true)]
    [InlineData("Up Left", -1, 1, true, true)]
    public void NamedButtonsAreHeldWhileAnyOfTheirKeysIsEvenWhenTheirAxisCancelsOut(string keys, float horizontal, float vertical, bool horizontalHeld, bool verticalHeld)
    {
        using HeadlessHost host = Sandbox.Start();
        // The keys are sent before the frame that is to see them and are not let go, so they are
        // held together.
        foreach (string key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) host.Run.Send(new InputEvent.KeyChanged(Enum.Parse<Key>(key), true));
        host.Frames(1);

        Assert.Equal((horizontal, vertical), (Input.Axis("Horizontal"), Input.Axis("Vertical")));
        Assert.Equal((horizontalHeld, verticalHeld), (Input.IsHeld("Horizontal"), Input.IsHeld("Vertical")));
        Assert.Throws<ArgumentException>(() => Input.IsHeld("Jump"));
    }

    [Fact]
    public void AHiddenOrCapturedPointerIsGivenBackByTheNextScene()
    {
        using HeadlessHost host = Sandbox.Start(("scenes/all.yaml", "Next: { children: { A: {} } }"));
        (Input.PointerShown, Input.PointerCaptured) = (false, true);
        host.Open("Next");
        Assert.Equal((true, false), (Input.PointerShown, Input.PointerCaptured));
    }
}
