/*
 * Builds a complete RIFF/WAVE file in memory, a 44-byte header followed by two little-endian bytes
 * per sample, and returns the array without touching the disk.
 */
using System.Buffers.Binary;

namespace Cinevale.Engine.Audio;

/// <summary>Writes a clip as 16-bit mono PCM, for listening to a sound and measuring it with outside tools.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;
    private const short BitsPerSample = 16;

    public static byte[] Encode(AudioClip clip)
    {
        var data = clip.Samples.Length * 2;
        var bytes = new byte[HeaderBytes + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 100 samples make 200 data bytes, so 236
        // goes here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Clamping first keeps loud samples from overflowing the 16-bit range: 1.5 becomes
            // 32767 and -1 becomes -32767.
            var s = (short)Math.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], s);
        }
        return bytes;
    }
}
