/*
 * Checks that SoundListener.Current follows the listener enabled last and is null once none is
 * left on.
 */
namespace Korvanta.Platform.Tests;

public sealed class SoundListenerTests
{
    [Fact]
    public void TheGameIsHeardFromTheListenerLastSwitchedOn()
    {
        using HeadlessHost host = Sandbox.Start();
        host.OpenWritten("children: { Main: { SoundListener: {} }, Close: { SoundListener: { enabled: false } } }");
        SoundListener main = Scene.Find("Main")!.Get<SoundListener>(), close = Scene.Find("Close")!.Get<SoundListener>();
        Assert.Same(main, SoundListener.Current);

        (close.Enabled, main.Enabled) = (true, false);
        Assert.Same(close, SoundListener.Current);

        (main.Enabled, close.Enabled) = (true, false);
        Assert.Same(main, SoundListener.Current);
        main.Object.Destroy();
        host.Frames(1);
        Assert.Null(SoundListener.Current);
    }
}
