using System.Diagnostics;

namespace Korvanta.Desktop.Tests;

// What the game sends to the sound device, written to a file by the system's disk driver and read back.
public sealed partial class WindowTests
{
    [Fact]
    public void TheMixHasMusicAndEffectsNeverClipsAndFallsSilentWithBothSwitchesOff()
    {
        string home = Directory.CreateTempSubdirectory("korvanta-sound-").FullName;
        string mix = Path.Combine(home, "mix.raw");
        using Process game = StartGame(home, display, new() { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = mix });
        try
        {
            string window = display.Run("xdotool", "search --sync --onlyvisible --name ^Korvanta$", TimeSpan.FromSeconds(30)).Split('\n')[0];
            string log = Path.Combine(home, "game.log");
            Until(() => File.Exists(log) && File.ReadAllText(log).Contains("Scene \"2.HomeScene\" opens"));
            Thread.Sleep(1500);
            void Click(int x, int y) => display.Run("xdotool", $"mousemove --window {window} {x} {y} click 1");

            // The close button of the interstitial that the first visit may show.
            Click(880, 220);
            float music = Loudest(mix, Listen(mix, 1.5f));

            // Music off: the About button's click is all there is to hear.
            Click(124, 52);
            Thread.Sleep(500);
            long quiet = new FileInfo(mix).Length;
            Thread.Sleep(800);
            float between = Loudest(mix, (quiet, new FileInfo(mix).Length));
            long before = new FileInfo(mix).Length;
            Click(640, 568);
            Thread.Sleep(800);
            float effect = Loudest(mix, (before, new FileInfo(mix).Length));
            Click(640, 516);

            // Sound off as well: the same click is silent.
            Click(52, 52);
            Thread.Sleep(500);
            before = new FileInfo(mix).Length;
            Click(640, 568);
            Thread.Sleep(800);
            float silenced = Loudest(mix, (before, new FileInfo(mix).Length));

            Assert.InRange(music, 0.01f, 1);
            Assert.True(between < 1e-4f, $"music goes on at {between} after its switch");
            Assert.InRange(effect, 0.01f, 1);
            Assert.True(silenced < 1e-4f, $"a click sounds at {silenced} with both switches off");
            Assert.InRange(Loudest(mix, (0, new FileInfo(mix).Length)), 0.01f, 1);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>The bytes that the device is sent over the next while.</summary>
    private static (long From, long To) Listen(string mix, float seconds)
    {
        long from = new FileInfo(mix).Length;
        Thread.Sleep((int)(seconds * 1000));
        return (from, new FileInfo(mix).Length);
    }

    /// <summary>The highest sample, in float stereo frames, between two byte offsets of the file.</summary>
    private static float Loudest(string mix, (long From, long To) span)
    {
        using FileStream file = new(mix, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        long from = span.From / 8 * 8, length = (span.To - from) / 8 * 8;

        // A quarter of a second at least, so that a device that stopped is not taken for silence.
        Assert.True(length >= 44100 * 8 / 4, $"only {length} bytes reached the device");
        byte[] bytes = new byte[length];
        file.Position = from;
        file.ReadExactly(bytes);
        float loudest = 0;
        for (int i = 0; i + 4 <= bytes.Length; i += 4) loudest = Math.Max(loudest, Math.Abs(BitConverter.ToSingle(bytes, i)));
        return loudest;
    }
}
