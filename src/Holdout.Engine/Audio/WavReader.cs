/*
 * Turns a WAVE file on disk into interleaved float samples with their channel count and rate. Read
 * walks the chunk list with explicit file offsets, remembers the format fields, and stops at the
 * first data chunk, which Check must accept before DecodeFile sizes and fills the array. ReadAt
 * does all the file reading, and the two decoders convert one block each call. No state is kept
 * between calls, and bad content ends in an exception rather than a partial result.
 */
using System.Buffers.Binary;

namespace Holdout.Engine.Audio;

/// <summary>Reads RIFF WAVE files: 16-bit integer or 32-bit float PCM, mono or stereo.</summary>
public static class WavReader
{
    public readonly record struct Pcm(float[] Samples, int Channels, int SampleRate);

    /// <summary>
    /// Reads the file by its chunks, the samples a block at a time straight into the decoded array: a sound
    /// first played mid-fight leaves no copy of its file behind as garbage.
    /// </summary>
    public static Pcm Read(string path)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        Span<byte> head = stackalloc byte[12];
        if (
            ReadAt(file, head, 0) < 12
            || !head[..4].SequenceEqual("RIFF"u8)
            || !head[8..12].SequenceEqual("WAVE"u8)
        )
            throw new InvalidDataException($"{path}: not a WAVE file");
        int format = 0,
            channels = 0,
            rate = 0,
            bits = 0;
        Span<byte> fmt = stackalloc byte[16];
        var at = 12L;
        while (at + 8 <= length)
        {
            ReadAt(file, head[..8], at);
            var id = head[..4];
            // The size field is unsigned in the file, so a chunk of 2 GB or more reads as negative
            // here and is refused below.
            var size = BinaryPrimitives.ReadInt32LittleEndian(head[4..8]);
            var body = at + 8;
            if (size < 0 || size > length - body)
                throw new InvalidDataException($"{path}: chunk runs past the end of the file");
            // Only the first 16 bytes are needed; a longer format chunk has its remainder skipped
            // by the step to the next chunk.
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                ReadAt(file, fmt, body);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Must run before the division by sample width: if no format chunk came first,
                // every field is still 0 and this throws.
                Check(format, channels, rate, bits, path);
                return new Pcm(DecodeFile(file, body, size, bits / 8), channels, rate);
            }
            // Chunks are padded to an even length: a 5-byte body at 20 puts the next header at 26,
            // not 25.
            at = body + size + (size & 1);
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }

    private static int ReadAt(
        Microsoft.Win32.SafeHandles.SafeFileHandle file,
        Span<byte> into,
        long at
    )
    {
        // One read may return fewer bytes than asked, so this loops until the span is full or the
        // file ends; a short count tells the caller of the end.
        var read = 0;
        while (
            read < into.Length && RandomAccess.Read(file, into[read..], at + read) is > 0 and var n
        )
            read += n;
        return read;
    }

    private static float[] DecodeFile(
        Microsoft.Win32.SafeHandles.SafeFileHandle file,
        long at,
        int size,
        int width
    )
    {
        // Integer division drops trailing bytes too few for a whole sample.
        var samples = new float[size / width];
        Span<byte> block = stackalloc byte[16 * 1024];
        var done = 0;
        while (done < samples.Length)
        {
            // The 16 KB block holds 8192 samples of 2 bytes or 4096 of 4, so no sample straddles
            // two blocks.
            var count = Math.Min(samples.Length - done, block.Length / width);
            var bytes = block[..(count * width)];
            if (ReadAt(file, bytes, at + (long)done * width) < bytes.Length)
                throw new EndOfStreamException("the file ended inside its data chunk");
            if (width == 2)
                Decode16(bytes, samples.AsSpan(done, count));
            else
                DecodeFloat(bytes, samples.AsSpan(done, count));
            done += count;
        }
        return samples;
    }

    /// <summary>Only 16-bit integer and 32-bit float samples, mono or stereo, are read.</summary>
    private static void Check(int format, int channels, int rate, int bits, string name)
    {
        if (channels is not (1 or 2) || rate <= 0)
            throw new InvalidDataException($"{name}: {channels} channels at {rate} Hz");
        if ((format, bits) is not ((1, 16) or (3, 32)))
            throw new InvalidDataException($"{name}: format {format} with {bits} bits is not read");
    }

    private static void Decode16(ReadOnlySpan<byte> bytes, Span<float> samples)
    {
        // Dividing by 32768 maps -32768 to exactly -1, while 32767 lands just under 1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(i * 2)..]) / 32768f;
    }

    private static void DecodeFloat(ReadOnlySpan<byte> bytes, Span<float> samples)
    {
        // Values are taken as stored, with no scaling or clamping, so they may lie outside -1..1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes[(i * 4)..]);
    }
}
