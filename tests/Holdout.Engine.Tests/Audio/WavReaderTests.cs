/*
 * Checks WavReader against wave files put together byte by byte, so that chunk order, padding and
 * faults are under the test's control. Wave joins chunks made by Fmt, Pcm16 and Float32, and
 * FromFile takes the bytes through a real temporary file. Good files must give back the exact
 * samples, and broken ones must throw InvalidDataException with a message that says what is wrong.
 */
using System.Buffers.Binary;
using Holdout.Engine.Audio;

namespace Holdout.Engine.Tests.Audio;

public sealed class WavReaderTests
{
    /// <summary>A RIFF WAVE of <paramref name="chunks"/> in order; odd chunks padded as the format wants.</summary>
    private static byte[] Wave(params (string Id, byte[] Body)[] chunks)
    {
        var bytes = new List<byte>();
        bytes.AddRange("RIFF"u8.ToArray());
        // The overall RIFF size is left at zero, so these files read correctly when the reader
        // goes by the chunks and not by this field.
        bytes.AddRange(new byte[4]);
        bytes.AddRange("WAVE"u8.ToArray());
        foreach (var (id, body) in chunks)
        {
            bytes.AddRange(System.Text.Encoding.ASCII.GetBytes(id));
            var size = new byte[4];
            // The size leaves out the padding byte: a body of 5 bytes is stored as size 5 but
            // takes up 6, and a reader that skips just 5 would lose its place.
            BinaryPrimitives.WriteInt32LittleEndian(size, body.Length);
            bytes.AddRange(size);
            bytes.AddRange(body);
            if (body.Length % 2 == 1)
                bytes.Add(0);
        }
        return bytes.ToArray();
    }

    private static byte[] Fmt(int format, int channels, int rate, int bits)
    {
        // The byte rate at offset 8 and the block size at offset 12 stay zero; format, channels,
        // sample rate and bits are filled in.
        var body = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(body, (ushort)format);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(4), rate);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), (ushort)bits);
        return body;
    }

    /// <summary>
    /// The values run from -1000/1024 to 999/1024 and then repeat. Times 32768 each is a whole
    /// number, from -32000 to 31968, so 16-bit storage loses nothing and the samples can be
    /// compared exactly.
    /// </summary>
    private static float[] Ramp(int count) =>
        Enumerable.Range(0, count).Select(i => (i % 2000 - 1000) / 1024f).ToArray();

    private static byte[] Pcm16(float[] samples)
    {
        var body = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(
                body.AsSpan(i * 2),
                (short)(samples[i] * 32768f)
            );
        return body;
    }

    private static byte[] Float32(float[] samples)
    {
        var body = new byte[samples.Length * 4];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(body.AsSpan(i * 4), samples[i]);
        return body;
    }

    private static WavReader.Pcm FromFile(byte[] wave)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, wave);
            return WavReader.Read(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_file_read_by_blocks_gives_every_sample_of_its_bytes()
    {
        // Longer than one block of the file reader, behind an odd-sized chunk, in both sample formats.
        var samples = Ramp(20_001);
        // Count is in single values, not frames: the stereo case drops the odd last value, and its
        // 20,000 values are 10,000 frames.
        var cases = new (byte[] Wave, int Channels, int Rate, int Count)[]
        {
            (
                Wave(
                    ("LIST", new byte[5]),
                    ("fmt ", Fmt(1, 1, 22050, 16)),
                    ("data", Pcm16(samples))
                ),
                1,
                22050,
                20_001
            ),
            (
                Wave(("fmt ", Fmt(3, 2, 44100, 32)), ("data", Float32(samples[..20_000]))),
                2,
                44100,
                20_000
            ),
        };
        foreach (var (wave, channels, rate, count) in cases)
        {
            var read = FromFile(wave);
            Assert.Equal((channels, rate), (read.Channels, read.SampleRate));
            Assert.Equal(samples[..count], read.Samples);
        }
    }

    [Fact]
    public void A_broken_file_is_refused_with_what_is_wrong()
    {
        var data = ("data", Pcm16(Ramp(10)));
        var truncated = Wave(("fmt ", Fmt(1, 1, 8000, 16)), data);
        // Cutting four bytes leaves a data chunk that claims 20 bytes but holds 16. A file with no
        // fmt chunk is reported through its channel count, which is then 0.
        var cases = new (byte[] Wave, string Says)[]
        {
            ("RIFF....WAVX"u8.ToArray(), "not a WAVE file"),
            (truncated[..^4], "chunk runs past the end"),
            (Wave(("fmt ", Fmt(1, 1, 8000, 16))), "no data chunk"),
            (Wave(("fmt ", Fmt(1, 3, 8000, 16)), data), "3 channels"),
            (Wave(("fmt ", Fmt(1, 1, 8000, 8)), data), "format 1 with 8 bits"),
            (Wave(data), "0 channels"),
        };
        foreach (var (wave, says) in cases)
        {
            Assert.Contains(
                says,
                Assert.Throws<InvalidDataException>(() => FromFile(wave)).Message
            );
        }
    }
}
