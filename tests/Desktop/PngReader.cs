/*
 * Decodes a PNG in three passes: it walks the chunks to collect the header and the compressed
 * data, inflates that data into rows, then undoes each row's filter and packs the pixels. Input
 * outside the supported forms ends in InvalidDataException. Checksums are not compared.
 */
using System.IO.Compression;

namespace Tindrel.Tests.Desktop;

/// <summary>Reads 8-bit RGB/RGBA PNG files (what the window's screenshots are) into RGBA pixels.</summary>
public static class PngReader
{
    public static (int width, int height, uint[] rgba) Read(string path)
    {
        var data = File.ReadAllBytes(path);
        byte[] sig = { 137, 80, 78, 71, 13, 10, 26, 10 };
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(sig)) throw new InvalidDataException("not a PNG file");
        int pos = 8, width = 0, height = 0, colorType = -1;
        // One zlib stream may be split over several IDAT chunks, so their bodies are joined before
        // inflating.
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            int len = BE(data, pos);
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            int body = pos + 8;
            if (type == "IHDR")
            {
                width = BE(data, body); height = BE(data, body + 4);
                if (data[body + 8] != 8) throw new InvalidDataException("only 8-bit channels");
                colorType = data[body + 9];
                if (data[body + 12] != 0) throw new InvalidDataException("interlaced PNG");
            }
            else if (type == "IDAT") idat.Write(data, body, len);
            else if (type == "IEND") break;
            // Skips the body and the four checksum bytes behind it.
            pos = body + len + 4;
        }
        int bpp = colorType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("colour type " + colorType) };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * bpp;
        // Each row carries one filter byte in front: 640 RGB pixels give a stride of 1920 and 1921
        // bytes a row.
        var raw = new byte[(stride + 1) * height];
        // Read may return less than asked, so it repeats until the buffer is full or the stream
        // ends.
        int read = 0, n;
        while (read < raw.Length && (n = z.Read(raw, read, raw.Length - read)) > 0) read += n;
        if (read != raw.Length) throw new InvalidDataException("truncated image data");

        // Starts as zeros, which is what the filters expect above the first row.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var px = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            int f = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // Left neighbours lie one whole pixel back, in the same channel, and are already
                // decoded because cur is rewritten in place. Before the first pixel they count as
                // 0.
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                cur[i] = (byte)(cur[i] + f switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException("filter " + f),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int o = x * bpp;
                uint alpha = bpp == 4 ? cur[o + 3] : 255u;
                // Packs as 0xRRGGBBAA, so opaque red is 0xFF0000FF.
                px[y * width + x] = (uint)cur[o] << 24 | (uint)cur[o + 1] << 16 | (uint)cur[o + 2] << 8 | alpha;
            }
            (prev, cur) = (cur, prev);
        }
        return (width, height, px);
    }

    static int BE(byte[] d, int i) => d[i] << 24 | d[i + 1] << 16 | d[i + 2] << 8 | d[i + 3];

    static int Paeth(int a, int b, int c)
    {
        // With a=10, b=20, c=12, p is 18 and the distances are 8, 2 and 6, so b is chosen. Ties go
        // to a, then b.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
