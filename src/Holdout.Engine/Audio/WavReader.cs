using System.Buffers.Binary;

namespace Holdout.Engine.Audio;

/// <summary>Reads RIFF WAVE files: 16-bit integer or 32-bit float PCM, mono or stereo.</summary>
public static class WavReader
{
    public readonly record struct Pcm(float[] Samples, int Channels, int SampleRate);

    public static Pcm Read(string path) => Read(File.ReadAllBytes(path), path);

    /// <param name="name">Named in error messages.</param>
    public static Pcm Read(ReadOnlySpan<byte> data, string name)
    {
        if (
            data.Length < 12
            || !data[..4].SequenceEqual("RIFF"u8)
            || !data[8..12].SequenceEqual("WAVE"u8)
        )
            throw new InvalidDataException($"{name}: not a WAVE file");
        int format = 0,
            channels = 0,
            rate = 0,
            bits = 0;
        var at = 12;
        while (at + 8 <= data.Length)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(at + 4, 4));
            var body = at + 8;
            if (size < 0 || size > data.Length - body)
                throw new InvalidDataException($"{name}: chunk runs past the end of the file");
            var chunk = data.Slice(body, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
            }
            else if (id.SequenceEqual("data"u8))
                return Decode(chunk, format, channels, rate, bits, name);
            at = body + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no data chunk");
    }

    private static Pcm Decode(
        ReadOnlySpan<byte> chunk,
        int format,
        int channels,
        int rate,
        int bits,
        string name
    )
    {
        if (channels is not (1 or 2) || rate <= 0)
            throw new InvalidDataException($"{name}: {channels} channels at {rate} Hz");
        return (format, bits) switch
        {
            (1, 16) => new Pcm(Decode16(chunk), channels, rate),
            (3, 32) => new Pcm(DecodeFloat(chunk), channels, rate),
            _ => throw new InvalidDataException(
                $"{name}: format {format} with {bits} bits is not read"
            ),
        };
    }

    private static float[] Decode16(ReadOnlySpan<byte> chunk)
    {
        var samples = new float[chunk.Length / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk[(i * 2)..]) / 32768f;
        return samples;
    }

    private static float[] DecodeFloat(ReadOnlySpan<byte> chunk)
    {
        var samples = new float[chunk.Length / 4];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadSingleLittleEndian(chunk[(i * 4)..]);
        return samples;
    }
}
