/*
 * Plays sounds through a fixed ring of SDL streams bound to one device. Play looks up the decoded
 * clip, which Find reads and caches on first use, and hands its samples to the next stream in the
 * ring. A device of 0 means that none was opened; there are then no streams, and Play returns
 * early. The cache and the ring's position have no lock, so calls must not overlap.
 */
using SDL;
using static SDL.SDL3;

namespace Zelvo.Poker.Desktop;

/// <summary>Plays WAV resources on the default sound device, which mixes them. Without a device the game is silent.</summary>
internal sealed unsafe class SdlAudio : IAudio, IDisposable
{
    private const int Voices = 8;

    private readonly IResourceStore resources;
    /// <summary>
    /// A null entry marks a name that couldn't be loaded, so it is neither read nor warned about
    /// again.
    /// </summary>
    private readonly Dictionary<string, Clip?> clips = [];
    private readonly SDL_AudioDeviceID device;
    private readonly SDL_AudioStream*[] voices = new SDL_AudioStream*[Voices];
    private int nextVoice;

    public SdlAudio(IResourceStore resources)
    {
        this.resources = resources;
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            // Asked for a card that isn't there, ALSA fills the console with complaints.
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio"u8);
        }

        device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        for (var i = 0; device != 0 && i < Voices; i++)
        {
            // No formats yet: binding sets the output side to suit the device, and Play sets the
            // input side for each clip.
            voices[i] = SDL_CreateAudioStream(null, null);
            SDL_BindAudioStream(device, voices[i]);
        }
    }

    public float Volume
    {
        get;
        set
        {
            // A value of 1.5 is kept as 1. The gain is the device's, so it also changes sounds
            // that are already playing.
            field = Math.Clamp(value, 0, 1);
            SDL_SetAudioDeviceGain(device, field);
        }
    } = 1;

    /// <summary>Takes the voices in turn, so a sound is cut only when it is the oldest of too many.</summary>
    public void Play(string resourceName, float volume = 1)
    {
        if (device == 0 || Volume == 0 || Find(resourceName) is not { } clip)
        {
            return;
        }

        var voice = voices[nextVoice];
        var format = clip.Format;
        // The index runs from 0 to 7 and back to 0, so a ninth sound takes the stream of the
        // first.
        nextVoice = (nextVoice + 1) % Voices;
        SDL_ClearAudioStream(voice);
        SDL_SetAudioStreamFormat(voice, &format, null);
        SDL_SetAudioStreamGain(voice, volume);
        // Pinned only for this call, because SDL copies the samples into the stream.
        fixed (byte* samples = clip.Samples)
        {
            SDL_PutAudioStreamData(voice, (nint)samples, clip.Samples.Length);
        }

        // Says that no more input follows; otherwise the stream could hold back the clip's end
        // while converting it.
        SDL_FlushAudioStream(voice);
    }

    /// <summary>Closes the device and its streams.</summary>
    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

    private static Clip? Decode(byte[] file)
    {
        SDL_AudioSpec format;
        byte* samples;
        uint length;
        fixed (byte* bytes = file)
        {
            if (!SDL_LoadWAV_IO(SDL_IOFromConstMem((nint)bytes, (nuint)file.Length), true, &format, &samples, &length))
            {
                return null;
            }
        }

        // Copied to managed memory, so that SDL's own buffer can be freed here.
        var clip = new Clip(format, new ReadOnlySpan<byte>(samples, (int)length).ToArray());
        SDL_free(samples);
        return clip;
    }

    private Clip? Find(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clips[name] = clip = resources.Read(name) is { } file ? Decode(file) : null;
            if (clip is null)
            {
                Log.Warning($"[Audio] '{name}' is missing or is not a WAV file");
            }
        }

        return clip;
    }

    private sealed record Clip(SDL_AudioSpec Format, byte[] Samples);
}
