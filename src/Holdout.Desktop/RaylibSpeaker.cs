using System.Runtime.InteropServices;
using Holdout.Engine;
using Holdout.Engine.Audio;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// The sound card, through one stereo float audio stream. The device plays two buffers in turn; whenever one
/// has been played the mixer may fill it, so the card sets the pace.
/// </summary>
public sealed class RaylibSpeaker : ISpeaker
{
    private const int Rate = 48000;

    /// <summary>Frames a buffer: about 43 ms, so a frame of 16 ms never leaves the card without sound.</summary>
    private const int BufferFrames = 2048;

    private readonly AudioStream stream;
    private readonly float[] pending = new float[BufferFrames * 2];
    private readonly GCHandle pinned;
    private readonly UpdateStream update;
    private int pendingFrames;
    private bool disposed;

    /// <summary>The native stream update taking an address, so that no unsafe code is needed here.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void UpdateStream(AudioStream stream, IntPtr data, int frameCount);

    private RaylibSpeaker(AudioStream stream, UpdateStream update)
    {
        this.stream = stream;
        this.update = update;
        // Pinned for the speaker's life: the address handed to the device never moves.
        pinned = GCHandle.Alloc(pending, GCHandleType.Pinned);
    }

    private static UpdateStream BindUpdate()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        return Marshal.GetDelegateForFunctionPointer<UpdateStream>(
            NativeLibrary.GetExport(library, "UpdateAudioStream")
        );
    }

    /// <summary>Opens the sound device; null when there is none, and the caller uses a <see cref="NullSpeaker"/>.</summary>
    public static RaylibSpeaker? TryOpen()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warning("No sound device: the game runs silent");
                return null;
            }
            var update = BindUpdate();
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = Raylib.LoadAudioStream(Rate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                Log.Warning("Sound stream not opened: the game runs silent");
                return null;
            }
            Raylib.PlayAudioStream(stream);
            return new RaylibSpeaker(stream, update);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Sound library not loaded ({e.Message}): the game runs silent");
            return null;
        }
    }

    public int SampleRate => Rate;

    /// <summary>The room left in the buffer being filled, when the card has finished one; else nothing.</summary>
    public int FramesWanted =>
        !disposed && Raylib.IsAudioStreamProcessed(stream) ? BufferFrames - pendingFrames : 0;

    public void Write(ReadOnlySpan<float> stereo)
    {
        while (!stereo.IsEmpty)
        {
            var n = Math.Min(stereo.Length, pending.Length - pendingFrames * 2);
            stereo[..n].CopyTo(pending.AsSpan(pendingFrames * 2));
            pendingFrames += n / 2;
            stereo = stereo[n..];
            if (pendingFrames == BufferFrames)
                Submit();
        }
    }

    private void Submit()
    {
        update(stream, pinned.AddrOfPinnedObject(), BufferFrames);
        pendingFrames = 0;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        pinned.Free();
    }
}
