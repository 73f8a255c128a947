/*
 * Plays the mixer's output on the default device from a background thread. TryOpen sets up the
 * device and starts the thread, or returns null when there is no sound; Feed then mixes a chunk
 * whenever the queue runs low, until Dispose raises the flag they share.
 */
using SDL;
using static SDL.SDL3;

namespace Korvanta.Desktop;

/// <summary>Feeds the mixer's sound to the system. Without a sound device the game stays silent.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    // About 46 ms queued ahead: short enough that a shot sounds with its flash.
    private const int ChunkFrames = 512;
    private const int QueuedChunks = 4;

    private readonly SDL_AudioStream* stream;
    private readonly Thread? feeder;
    private readonly Mixer mixer;
    private volatile bool stopping;

    private SoundOutput(Mixer mixer, SDL_AudioStream* stream)
    {
        this.mixer = mixer;
        this.stream = stream;
        feeder = new Thread(Feed) { IsBackground = true, Name = "Sound", Priority = ThreadPriority.AboveNormal };
        feeder.Start();
    }

    public static SoundOutput? TryOpen(Mixer mixer)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"No sound: {SDL_GetError()}");
            return null;
        }

        SDL_AudioSpec spec = new() { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        SDL_AudioStream* stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, 0);
        if (stream is null)
        {
            Log.Warning($"No sound: {SDL_GetError()}");
            return null;
        }

        // SDL opens the device paused, so without this the queue would fill and nothing would
        // play.
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundOutput(mixer, stream);
    }

    public void Dispose()
    {
        stopping = true;
        // The feeder uses the stream until its loop ends, so it must have finished before the
        // stream is destroyed.
        feeder?.Join();
        SDL_DestroyAudioStream(stream);
    }

    private void Feed()
    {
        float[] chunk = new float[ChunkFrames * 2];
        int chunkBytes = chunk.Length * sizeof(float);
        while (!stopping)
        {
            // A chunk is 512 frames of 2 floats, 4096 bytes, so the feeder rests while 16384 bytes
            // or more are queued.
            if (SDL_GetAudioStreamQueued(stream) >= chunkBytes * QueuedChunks)
            {
                Thread.Sleep(2);
                continue;
            }

            try
            {
                mixer.Mix(chunk);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // A fault in the mix silences the game; it never takes it down.
                Log.Error($"Sound stops: {failure}");
                return;
            }

            // SDL copies the samples into its stream, so the array needs pinning only for this
            // call and can be refilled next round.
            fixed (float* samples = chunk) SDL_PutAudioStreamData(stream, (nint)samples, chunkBytes);
        }
    }
}
