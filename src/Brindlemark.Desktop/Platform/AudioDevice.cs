using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brindlemark.Desktop;

/// <summary>Feeds the mixer's output to the default speakers, from SDL's audio thread.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> handle;

    public AudioDevice()
    {
        handle = new GCHandle<Mixer>(new Mixer());
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            // Without a sound card, ALSA only fills the terminal with complaints.
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle));
        }

        Mixer = stream is not null && SDL_ResumeAudioStreamDevice(stream) ? handle.Target : null;
    }

    /// <summary>None when the computer has no audio device; the game then runs in silence.</summary>
    public Mixer? Mixer { get; }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesAtMost)
    {
        const int chunkBytes = ChunkSamples * sizeof(float);
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        var chunk = stackalloc float[ChunkSamples];
        for (var sent = 0; sent < bytesNeeded; sent += chunkBytes)
        {
            mixer.Render(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, chunkBytes);
        }
    }
}
