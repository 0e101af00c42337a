using System.IO.Compression;

namespace Holdout.Contracts;

/// <summary>
/// zlib payloads (RFC 1950). Reading skips the two header bytes and inflates raw deflate; bytes
/// after the deflate data, the checksum included, are ignored.
/// </summary>
public static class Zlib
{
    /// <summary>Largest inflated payload accepted, so a small frame cannot expand without bound.</summary>
    public const int MaxInflatedSize = 4 * 1024 * 1024;

    public static byte[] Compress(ReadOnlySpan<byte> plain)
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(plain);
        return output.ToArray();
    }

    /// <summary>
    /// Inflates a zlib payload. False for fewer than two bytes, broken deflate data, or more
    /// than <paramref name="maxSize"/> inflated bytes.
    /// </summary>
    public static bool TryInflate(byte[] payload, out byte[] plain, int maxSize = MaxInflatedSize)
    {
        plain = [];
        if (payload.Length < 2)
            return false;
        try
        {
            using var input = new MemoryStream(payload, 2, payload.Length - 2, writable: false);
            using var deflate = new DeflateStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = deflate.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (output.Length + read > maxSize)
                    return false;
                output.Write(buffer, 0, read);
            }
            plain = output.ToArray();
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
