using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Quarrow.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Quarrow.Desktop.Audio;

/// <summary>
/// Plays the mixer on the default audio device. SDL asks for samples on its own thread and the mixer
/// renders them there. With no device the game runs silently: SDL's audio starts, the device doesn't
/// open, and the dummy driver takes its place.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>The most samples rendered in one go; SDL's requests are split to fit.</summary>
    private const int ChunkSamples = 4096 * Mixer.Channels;

    private readonly Mixer mixer;
    private readonly ILogger log;
    private readonly float[] chunk = new float[ChunkSamples];
    private GCHandle self;
    private SDL_AudioStream* stream;

    private AudioOutput(Mixer mixer, ILogger log)
    {
        this.mixer = mixer;
        this.log = log;
    }

    /// <summary>The SDL driver in use ("dummy" when nothing is heard), or null without audio.</summary>
    public string? Driver { get; private set; }

    public static AudioOutput Open(Mixer mixer, ILogger log)
    {
        var output = new AudioOutput(mixer, log);
        output.self = GCHandle.Alloc(output);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.LogWarning("no audio ({Reason}); the game is silent", SDL_GetError());
            return output;
        }
        if (!output.TryOpen())
        {
            log.LogWarning("no audio device ({Reason}); running silently on the dummy driver", SDL_GetError());
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) || !output.TryOpen())
            {
                log.LogWarning("no dummy audio either ({Reason})", SDL_GetError());
                return output;
            }
        }
        output.Driver = SDL_GetCurrentAudioDriver();
        mixer.AttachOutput();
        SDL_ResumeAudioStreamDevice(output.stream);
        log.LogInformation("audio: {Driver} driver, {Rate} Hz stereo", output.Driver, mixer.SampleRate);
        return output;
    }

    private bool TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(self));
        return stream != null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is AudioOutput output)
        {
            output.Fill(stream, additionalBytes);
        }
    }

    /// <summary>Audio thread.</summary>
    private void Fill(SDL_AudioStream* target, int bytes)
    {
        var samples = bytes / sizeof(float);
        samples -= samples % Mixer.Channels;
        fixed (float* data = chunk)
        {
            while (samples > 0)
            {
                var count = Math.Min(samples, ChunkSamples);
                try
                {
                    mixer.Render(chunk.AsSpan(0, count));
                }
                catch (Exception)
                {
                    // Nothing may escape into SDL's thread; a failed block is heard as silence.
                    chunk.AsSpan(0, count).Clear();
                }
                SDL_PutAudioStreamData(target, (IntPtr)data, count * sizeof(float));
                samples -= count;
            }
        }
    }

    /// <summary>
    /// Holds all sound, as while the window is minimised: the mixer holds its place and the device
    /// stops asking for samples, so the audio thread sleeps too.
    /// </summary>
    public void SetPaused(bool paused)
    {
        mixer.SetPaused(paused);
        if (stream == null)
        {
            return;
        }
        if (paused)
        {
            SDL_PauseAudioStreamDevice(stream);
        }
        else
        {
            SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        if (mixer.DroppedCommands > 0)
        {
            log.LogWarning("{Count} sound commands were dropped while the audio device stalled", mixer.DroppedCommands);
        }
        if (stream != null)
        {
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
        if (self.IsAllocated)
        {
            self.Free();
        }
    }
}
