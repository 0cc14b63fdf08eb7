using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Trov.Desktop;

/// <summary>Plays the mix on the default sound device, or stays silent where there is none.</summary>
public sealed unsafe class AudioDevice : IAudioOutput, IDisposable
{
    private const int SamplesPerChunk = 512;

    /// <summary>Enough chunks that the one with the end of the fade has gone to the device.</summary>
    private const int SilenceBeforeClosing = 4 * SamplesPerChunk;

    /// <summary>A device that has stopped asking for samples is not waited for any longer than this.</summary>
    private static readonly TimeSpan LongestFadeOnClosing = TimeSpan.FromSeconds(0.2);

    private readonly Mixer _mixer = new();
    private readonly Mailbox<Order> _orders = new();
    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixerHandle;
    private bool _isPaused;

    public AudioDevice()
    {
        HushAlsa();
        _mixerHandle = new GCHandle<Mixer>(_mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Synthesizer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixerHandle));
        }

        if (_stream is null)
        {
            ConsoleLog.Write(LogLevel.Warning, $"There is no audio device, so the game runs silent ({SDL_GetError()}).");
            return;
        }

        SDL_ResumeAudioStreamDevice(_stream);
        new Thread(CarryOutOrders) { Name = "Sounds", IsBackground = true }.Start();
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float delay) =>
        Give(new Order(voice, clip, volume, pitch, loop, delay));

    public void Overlay(int voice, AudioClip clip, float volume, float pitch, float delay) =>
        Give(new Order(voice, clip, volume, pitch, Loop: false, delay, Overlays: true));

    public void Stop(int voice) => Give(new Order { Voice = voice });

    /// <summary>The device plays on, so that the mixer's fade is heard, and then plays silence.</summary>
    public void SetPaused(bool paused)
    {
        if (_stream is not null && paused != _isPaused)
        {
            _isPaused = paused;
            _mixer.SetPaused(paused);
        }
    }

    public void Dispose()
    {
        _orders.Close();
        if (_stream is not null)
        {
            // What is playing fades out first, as it would if it were stopped; the silence after it shows that the fade was taken.
            _mixer.SetPaused(true);
            long waitedSince = Stopwatch.GetTimestamp();
            while (_mixer.HushedSamples < SilenceBeforeClosing && Stopwatch.GetElapsedTime(waitedSince) < LongestFadeOnClosing)
            {
                Thread.Sleep(1);
            }
        }

        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixerHandle.Dispose();
    }

    /// <summary>Without a sound card, Linux's sound library prints a screenful of its own errors before our one warning.</summary>
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        float* chunk = stackalloc float[SamplesPerChunk];
        for (int left = neededBytes; left > 0; left -= SamplesPerChunk * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, SamplesPerChunk));
            SDL_PutAudioStreamData(stream, (nint)chunk, SamplesPerChunk * sizeof(float));
        }
    }

    private void Give(Order order)
    {
        if (_stream is not null)
        {
            _orders.Post(order);
        }
    }

    /// <summary>A clip is synthesised when it is first heard, which takes longer than a frame can spare.</summary>
    private void CarryOutOrders()
    {
        while (_orders.TryTake(out Order order, Timeout.InfiniteTimeSpan))
        {
            if (order.Clip is null)
            {
                _mixer.Stop(order.Voice);
            }
            else if (order.Overlays)
            {
                _mixer.Overlay(order.Voice, order.Clip.Samples, order.Volume, order.Pitch, order.Delay, order.Clip.Name);
            }
            else
            {
                _mixer.Play(order.Voice, order.Clip.Samples, order.Volume, order.Pitch, order.Loop, order.Delay, order.Clip.Name);
            }
        }
    }

    /// <summary>What a voice is to play, and whether beside what it plays; without a clip, it is to stop.</summary>
    private readonly record struct Order(
        int Voice, AudioClip? Clip, float Volume, float Pitch, bool Loop, float Delay, bool Overlays = false);
}
