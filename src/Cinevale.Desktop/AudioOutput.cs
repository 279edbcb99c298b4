using System.Runtime.InteropServices;
using Cinevale.Engine;
using SDL;

namespace Cinevale.Desktop;

/// <summary>Fills interleaved stereo samples at a sample rate; called on the audio device's thread.</summary>
public delegate void AudioSource(Span<float> stereo, int sampleRate);

/// <summary>
/// The audio device, pulling samples from the game's mixer whenever it runs low. Without a device the game plays on
/// in silence.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Room for the largest request a device makes, in samples; larger ones are served in pieces.</summary>
    private const int BufferSamples = 8192;

    private readonly AudioSource source;
    private readonly Log log;
    private int failures;
    private readonly float[] buffer = new float[BufferSamples];
    private readonly SDL_AudioStream* stream;
    private GCHandle self;

    private AudioOutput(AudioSource source, Log log)
    {
        this.source = source;
        this.log = log;
        self = GCHandle.Alloc(this);
        var wanted = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = SampleRate,
        };
        stream = SDL3.SDL_OpenAudioDeviceStream(
            SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &wanted,
            &Pull,
            GCHandle.ToIntPtr(self)
        );
        if (stream is null)
        {
            log.Info($"No sound device ({SDL3.SDL_GetError()}): playing on in silence");
            return;
        }
        SDL3.SDL_ResumeAudioStreamDevice(stream);
    }

    public bool HasDevice => stream is not null;

    /// <summary>Opens the default device, or returns an output without one.</summary>
    public static AudioOutput Open(AudioSource source, Log log)
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            log.Info($"No sound ({SDL3.SDL_GetError()}): playing on in silence");
        return new AudioOutput(source, log);
    }

    /// <summary>Pauses the device while the game is away, so no thread wakes for nothing.</summary>
    public void SetPlaying(bool playing)
    {
        if (stream is null)
            return;
        if (playing)
            SDL3.SDL_ResumeAudioStreamDevice(stream);
        else
            SDL3.SDL_PauseAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Pull(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        var output = (AudioOutput)GCHandle.FromIntPtr(user).Target!;
        var samples = additional / sizeof(float);
        while (samples > 0)
        {
            var count = Math.Min(samples, output.buffer.Length) & ~(Channels - 1);
            if (count == 0)
                break;
            var span = output.buffer.AsSpan(0, count);
            try
            {
                output.source(span, SampleRate);
            }
            catch (Exception ex)
            {
                // An audio thread must never throw into native code; a failing mixer plays silence. The first
                // failure is logged (as an error, so a test run fails); a mixer failing on every buffer would
                // otherwise flood the log from this thread.
                span.Clear();
                if (Interlocked.Increment(ref output.failures) == 1)
                    output.log.Exception(ex);
            }
            fixed (float* data = output.buffer)
                SDL3.SDL_PutAudioStreamData(stream, (IntPtr)data, count * sizeof(float));
            samples -= count;
        }
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL3.SDL_DestroyAudioStream(stream);
        if (self.IsAllocated)
            self.Free();
    }
}
