/*
 * Plays the mixer's output by letting SDL pull it. TryOpen opens a stream on the default playback
 * device with Fill as its callback, and SDL calls Fill from its audio thread whenever the stream
 * runs low, so mixing happens apart from the main thread. AudioMixer.HasDevice is true from just
 * before playback starts until Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Solvane.Desktop;

/// <summary>Feeds the engine's mixer to the default sound device.</summary>
sealed unsafe class AudioDevice(SDL_AudioStream* stream) : IDisposable
{
    const int BlockSamples = 1024;

    /// <summary>Null when there is no device: the game is then silent.</summary>
    public static AudioDevice? TryOpen()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = AudioMixer.SampleRate,
        };
        SDL_AudioStream* stream = null;
        using (new QuietErrors())
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        if (stream is null)
        {
            Log.Info($"The game is silent: there is no sound device ({SDL_GetError()}).");
            return null;
        }
        // SDL opens the stream paused, so the mixer learns of the device before Fill is first
        // asked for sound.
        AudioMixer.HasDevice = true;
        SDL_ResumeAudioStreamDevice(stream);
        return new(stream);
    }

    public void Dispose()
    {
        AudioMixer.HasDevice = false;
        SDL_DestroyAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint user, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        // Whole blocks are put even when less is wanted, and the stream keeps the surplus: 5000
        // bytes wanted make two blocks of 4096 bytes, each 512 stereo frames.
        var block = stackalloc float[BlockSamples];
        for (; bytesWanted > 0 && !Engine.IsPaused; bytesWanted -= BlockSamples * sizeof(float))
        {
            AudioMixer.Mix(new(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
