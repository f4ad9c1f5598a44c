using System.Runtime.InteropServices;
using Hingefight.Engine;

namespace Hingefight.Desktop.Audio;

/// <summary>A clip as 16-bit mono samples, the form every sound device takes.</summary>
static class WaveData
{
    public static short[] Pcm16(AudioClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>A whole WAV file in unmanaged memory (free it with NativeMemory.Free): a looping stream reads it while it plays.</summary>
    public static unsafe (IntPtr Data, int Length) WavFile(AudioClip clip)
    {
        var pcm = Pcm16(clip);
        int dataBytes = pcm.Length * 2;
        var header = new byte[44];
        var w = new BinaryWriter(new MemoryStream(header));
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.SampleRate); w.Write(clip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        int length = header.Length + dataBytes;
        var ptr = (byte*)NativeMemory.Alloc((nuint)length);
        var file = new Span<byte>(ptr, length);
        header.CopyTo(file);
        MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(file[header.Length..]);
        return ((IntPtr)ptr, length);
    }
}
