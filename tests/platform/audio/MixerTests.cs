/*
 * Tests the mixer through its two separate inputs: Advance moves the frame clock, which decides
 * whether a voice is playing, and Listen pulls samples as a sound device would. The tests call
 * them in different orders and measure the peak of what comes out. Tone's default clip lasts 1.05
 * seconds, one step and its release, and peaks at 0.4.
 */
using System.Runtime.CompilerServices;
using static Korvanta.Platform.Tests.Sounds;

namespace Korvanta.Platform.Tests;

public class MixerTests
{
    private readonly Mixer mixer = new();
    private readonly Channel channel = new();

    [Fact]
    public void PlayingFollowsTheFrameClockAndNotTheDevice()
    {
        Voice once = mixer.Play(Tone(), channel), looped = mixer.Play(Tone(), channel, loop: true);
        // The device runs two seconds ahead, yet the voice ends only when the clock passes 1.05
        // seconds.
        mixer.Listen(2);
        mixer.Advance(1);
        Assert.True(once.IsPlaying);

        mixer.Advance(0.1f);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.Equal(0.4f, mixer.Listen(0.5f).Peak(), 0.01f);

        looped.Stop();
        Assert.False(looped.IsPlaying);
    }

    [Fact]
    public void WithNoDeviceFinishedVoicesAreDroppedAndIdleFramesAllocateNothing()
    {
        // The voice is made in a method that is not inlined, so no leftover local here keeps it
        // alive through the collection.
        WeakReference voice = PlayAndForget();
        mixer.Advance(2);
        mixer.Advance(0.1f);
        GC.Collect();
        Assert.False(voice.IsAlive);

        long before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Advance(0.1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AClipShorterThanItsFrameIsStillHeard()
    {
        mixer.Play(Tone("A4:0.02"), channel);
        mixer.Advance(0.1f);
        Assert.True(mixer.Listen(0.1f).Peak() > 0.3f);
    }

    [Theory]
    [InlineData(false, 0.05f)]
    [InlineData(true, 0.2f)]
    public void VolumesReachAVoiceThatIsAlreadyPlaying(bool ignoresListener, float expected)
    {
        mixer.Play(Tone(), channel);
        mixer.Listen(0.1f);
        (channel.Volume, channel.IgnoresListenerVolume, mixer.ListenerVolume) = (0.5f, ignoresListener, 0.25f);
        // Gives the change a moment to settle before measuring. The expected peaks are 0.4 * 0.5 *
        // 0.25 = 0.05, or 0.4 * 0.5 = 0.2 without the listener's volume.
        mixer.Listen(0.03f);
        Assert.Equal(expected, mixer.Listen(0.1f).Peak(), 0.002f);
    }

    [Fact]
    public void StartingMutingAndStoppingDoNotClick()
    {
        Voice voice = mixer.Play(Tone("A2"), channel);
        // The two leading zeros are one silent stereo frame, so a jump at the very start counts
        // too.
        List<float> heard = [0, 0, .. mixer.Listen(0.102f)];
        foreach (Action change in new Action[] { () => channel.Volume = 0, () => channel.Volume = 1, voice.Stop })
        {
            change();
            heard.AddRange(mixer.Listen(0.102f));
        }

        Assert.InRange(heard.ToArray().SteepestStep(), 0.001f, 0.01f);
        Assert.Equal(0, mixer.Listen(0.1f).Peak());
    }

    [Fact]
    public void OneClipStartedManyTimesInAFrameIsHeardOnceAtItsLoudest()
    {
        SoundClip clip = Tone();
        int started = 0;
        mixer.Started += (_, _) => started++;
        Voice[] voices = [.. new[] { 0, 0.5f, 0.5f, 0.2f }.Select(volume => mixer.Play(clip, new Channel { Volume = volume }))];

        // The loudest start gives 0.4 * 0.5 = 0.2, where a sum of the four would give 0.48.
        Assert.Equal(0.2f, mixer.Listen(0.1f).Peak(), 0.002f);
        Assert.Equal(4, started);
        Assert.All(voices, voice => Assert.True(voice.IsPlaying));
    }

    [Theory]
    [InlineData(true, Mixer.VoiceLimitPerClip)]
    [InlineData(false, Mixer.VoiceLimit - 1)]
    public void ACrowdIsThinnedButTheMusicPlaysOn(bool oneClip, int expectedVoices)
    {
        const float each = 0.01f, music = 0.2f;
        mixer.Play(Tone("A4:60", music), channel);
        SoundClip shot = Tone(peak: each);
        for (int i = 0; i < 50; i++)
        {
            mixer.Play(oneClip ? shot : Tone(peak: each), channel);
            // Moves the clock between shots, so that they don't count as starts in one frame. All
            // 50 take 0.05 seconds, so none ends by itself.
            mixer.Advance(0.001f);
        }

        // They all reach the device together and in step, so their peaks add up.
        Assert.Equal(music + expectedVoices * each, mixer.Listen(0.1f).Peak(), 0.002f);
    }

    [Fact]
    public void AnOverloadIsTurnedDownWithoutFlatteningTheWaveAndThenLetGo()
    {
        mixer.Play(Tone(peak: 20), channel);
        mixer.Play(Tone("A4:5"), channel);
        Assert.InRange(mixer.Listen(0.1f).Peak(), 0.8f, 1);
        // A whole sine that peaks at 1 has a mean square of 0.5, while a flattened one comes
        // closer to 1.
        Assert.InRange(mixer.Listen(0.5f).Average(sample => sample * sample), 0.4f, 0.5f);

        mixer.Listen(2);
        Assert.Equal(0.4f, mixer.Listen(0.1f).Peak(), 0.002f);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayAndForget() => new(mixer.Play(Tone(), channel));
}
