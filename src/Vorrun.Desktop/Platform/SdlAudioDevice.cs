using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Platform;

namespace Vorrun.Desktop.Platform;

/// <summary>
/// The default sound output as a stream of float stereo at 48 kHz; SDL converts to whatever the
/// hardware takes. The stream asks for samples on SDL's audio thread.
/// </summary>
internal sealed unsafe class SdlAudioDevice : IAudioDevice
{
    private readonly SDL_AudioStream* stream;
    private GCHandle self;
    private Action<float[], int>? fill;
    private float[] buffer = new float[4096];

    private SdlAudioDevice()
    {
        self = GCHandle.Alloc(this);
        var wanted = new SDL_AudioSpec { format = SDL3.SDL_AUDIO_F32, channels = AudioClip.Channels, freq = AudioClip.SampleRate };
        stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, GCHandle.ToIntPtr(self));
    }

    public int SampleRate => AudioClip.SampleRate;

    /// <summary>Opens the default output, or gives null (and the game runs silent) when there is none.</summary>
    public static SdlAudioDevice? Open()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info("No sound: " + SDL3.SDL_GetError());
            return null;
        }

        var device = new SdlAudioDevice();
        if (device.stream is null)
        {
            Log.Info("No sound device: " + SDL3.SDL_GetError());
            device.Dispose();
            return null;
        }

        return device;
    }

    public void Start(Action<float[], int> fill)
    {
        this.fill = fill;
        SDL3.SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            SDL3.SDL_DestroyAudioStream(stream);
        }

        if (self.IsAllocated)
        {
            self.Free();
        }

        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is SdlAudioDevice device)
        {
            device.Feed(stream, additionalBytes);
        }
    }

    private void Feed(SDL_AudioStream* into, int bytes)
    {
        var count = bytes / sizeof(float);
        count -= count % AudioClip.Channels;
        if (count <= 0)
        {
            return;
        }

        if (buffer.Length < count)
        {
            buffer = new float[count];
        }

        try
        {
            if (fill is { } pull)
            {
                pull(buffer, count);
            }
            else
            {
                Array.Clear(buffer, 0, count);
            }
        }
        catch (Exception error)
        {
            // An exception must not cross into SDL's thread; play silence for this chunk instead.
            Array.Clear(buffer, 0, count);
            Log.Exception(error, "Sound output");
        }

        fixed (float* samples = buffer)
        {
            SDL3.SDL_PutAudioStreamData(into, (IntPtr)samples, count * sizeof(float));
        }
    }
}
