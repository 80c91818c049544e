using System.Security.Cryptography;

namespace Tindrel.Game;

/// <summary>
/// AES (FIPS-197) in ECB mode with PKCS#7 padding, in managed code. The progress file is a few kilobytes read once
/// at start-up; the platform's cipher pulls the system's crypto library into the process for that, which costs more
/// memory than the whole file. Not constant-time: it only hides a local save, as the file format always did.
/// </summary>
static class AesEcb
{
    const int Bloque = 16;
    static readonly byte[] sbox = new byte[256], sboxInversa = new byte[256];
    // A round of a column as four table lookups (the substitution and the mix together, one table per row, each
    // the first turned a byte further): done byte by byte, a save of a few kilobytes took milliseconds.
    static readonly uint[] te0 = new uint[256], te1 = new uint[256], te2 = new uint[256], te3 = new uint[256];
    static readonly uint[] td0 = new uint[256], td1 = new uint[256], td2 = new uint[256], td3 = new uint[256];

    static AesEcb()
    {
        // The S-box from its definition: the multiplicative inverse in GF(2^8), then the affine map.
        byte p = 1, q = 1;
        do
        {
            p = (byte)(p ^ (p << 1) ^ ((p & 0x80) != 0 ? 0x1B : 0));
            q ^= (byte)(q << 1);
            q ^= (byte)(q << 2);
            q ^= (byte)(q << 4);
            if ((q & 0x80) != 0) q ^= 0x09;
            byte x = (byte)(q ^ Rotl(q, 1) ^ Rotl(q, 2) ^ Rotl(q, 3) ^ Rotl(q, 4) ^ 0x63);
            sbox[p] = x;
        } while (p != 1);
        sbox[0] = 0x63;
        for (int i = 0; i < 256; i++) sboxInversa[sbox[i]] = (byte)i;
        for (int i = 0; i < 256; i++)
        {
            byte a = sbox[i], b = sboxInversa[i];
            // A column is a big-endian word, its row 0 in the top byte.
            uint e = Palabra(Mul(a, 2), a, a, Mul(a, 3)), d = Palabra(Mul(b, 14), Mul(b, 9), Mul(b, 13), Mul(b, 11));
            te0[i] = e; te1[i] = uint.RotateRight(e, 8); te2[i] = uint.RotateRight(e, 16); te3[i] = uint.RotateRight(e, 24);
            td0[i] = d; td1[i] = uint.RotateRight(d, 8); td2[i] = uint.RotateRight(d, 16); td3[i] = uint.RotateRight(d, 24);
        }
    }

    static uint Palabra(byte b0, byte b1, byte b2, byte b3) => (uint)(b0 << 24 | b1 << 16 | b2 << 8 | b3);

    static byte Rotl(byte b, int n) => (byte)((b << n) | (b >> (8 - n)));

    static byte Xtime(byte b) => (byte)((b << 1) ^ ((b & 0x80) != 0 ? 0x1B : 0));

    static byte Mul(byte a, byte b)
    {
        byte r = 0;
        while (b != 0)
        {
            if ((b & 1) != 0) r ^= a;
            a = Xtime(a);
            b >>= 1;
        }
        return r;
    }

    /// <summary>The round keys of a 16, 24 or 32-byte key, a word per column.</summary>
    static uint[] Expandir(byte[] clave)
    {
        if (clave.Length is not (16 or 24 or 32)) throw new CryptographicException("AES key must be 16, 24 or 32 bytes");
        int nk = clave.Length / 4, rondas = nk + 6;
        var w = new uint[4 * (rondas + 1)];
        for (int i = 0; i < nk; i++) w[i] = Palabra(clave[4 * i], clave[4 * i + 1], clave[4 * i + 2], clave[4 * i + 3]);
        byte rcon = 1;
        for (int i = nk; i < w.Length; i++)
        {
            uint t = w[i - 1];
            if (i % nk == 0)
            {
                t = Sustituir(uint.RotateLeft(t, 8)) ^ ((uint)rcon << 24);
                rcon = Xtime(rcon);
            }
            else if (nk > 6 && i % nk == 4) t = Sustituir(t);
            w[i] = w[i - nk] ^ t;
        }
        return w;
    }

    static uint Sustituir(uint t) => Palabra(sbox[t >> 24], sbox[(t >> 16) & 0xFF], sbox[(t >> 8) & 0xFF], sbox[t & 0xFF]);

    /// <summary>
    /// The round keys for the inverse rounds as <see cref="DescifrarBloque"/> runs them: in reverse, the inner ones
    /// through the inverse mix, so each inverse round is lookups and a key as a forward one is.
    /// </summary>
    static uint[] ClavesInversas(uint[] w)
    {
        int rondas = w.Length / 4 - 1;
        var d = new uint[w.Length];
        for (int r = 0; r <= rondas; r++)
            for (int c = 0; c < 4; c++)
            {
                uint k = w[4 * (rondas - r) + c];
                // The tables hold the inverse S-box's output: the S-box first undoes it, leaving the mix alone.
                d[4 * r + c] = r == 0 || r == rondas ? k
                    : td0[sbox[k >> 24]] ^ td1[sbox[(k >> 16) & 0xFF]] ^ td2[sbox[(k >> 8) & 0xFF]] ^ td3[sbox[k & 0xFF]];
            }
        return d;
    }

    static uint Leer(Span<byte> b, int c) => Palabra(b[4 * c], b[4 * c + 1], b[4 * c + 2], b[4 * c + 3]);

    static void Escribir(Span<byte> b, int c, uint v)
    {
        b[4 * c] = (byte)(v >> 24); b[4 * c + 1] = (byte)(v >> 16); b[4 * c + 2] = (byte)(v >> 8); b[4 * c + 3] = (byte)v;
    }

    static void CifrarBloque(Span<byte> bloque, uint[] w)
    {
        int rondas = w.Length / 4 - 1;
        uint s0 = Leer(bloque, 0) ^ w[0], s1 = Leer(bloque, 1) ^ w[1], s2 = Leer(bloque, 2) ^ w[2], s3 = Leer(bloque, 3) ^ w[3];
        for (int r = 1; r < rondas; r++)
        {
            // Row f of column c comes from column c + f (the row shift), then the column is mixed.
            uint t0 = te0[s0 >> 24] ^ te1[(s1 >> 16) & 0xFF] ^ te2[(s2 >> 8) & 0xFF] ^ te3[s3 & 0xFF] ^ w[4 * r];
            uint t1 = te0[s1 >> 24] ^ te1[(s2 >> 16) & 0xFF] ^ te2[(s3 >> 8) & 0xFF] ^ te3[s0 & 0xFF] ^ w[4 * r + 1];
            uint t2 = te0[s2 >> 24] ^ te1[(s3 >> 16) & 0xFF] ^ te2[(s0 >> 8) & 0xFF] ^ te3[s1 & 0xFF] ^ w[4 * r + 2];
            uint t3 = te0[s3 >> 24] ^ te1[(s0 >> 16) & 0xFF] ^ te2[(s1 >> 8) & 0xFF] ^ te3[s2 & 0xFF] ^ w[4 * r + 3];
            s0 = t0; s1 = t1; s2 = t2; s3 = t3;
        }
        // The last round does not mix.
        int k = 4 * rondas;
        Escribir(bloque, 0, Palabra(sbox[s0 >> 24], sbox[(s1 >> 16) & 0xFF], sbox[(s2 >> 8) & 0xFF], sbox[s3 & 0xFF]) ^ w[k]);
        Escribir(bloque, 1, Palabra(sbox[s1 >> 24], sbox[(s2 >> 16) & 0xFF], sbox[(s3 >> 8) & 0xFF], sbox[s0 & 0xFF]) ^ w[k + 1]);
        Escribir(bloque, 2, Palabra(sbox[s2 >> 24], sbox[(s3 >> 16) & 0xFF], sbox[(s0 >> 8) & 0xFF], sbox[s1 & 0xFF]) ^ w[k + 2]);
        Escribir(bloque, 3, Palabra(sbox[s3 >> 24], sbox[(s0 >> 16) & 0xFF], sbox[(s1 >> 8) & 0xFF], sbox[s2 & 0xFF]) ^ w[k + 3]);
    }

    static void DescifrarBloque(Span<byte> bloque, uint[] d)
    {
        int rondas = d.Length / 4 - 1;
        uint s0 = Leer(bloque, 0) ^ d[0], s1 = Leer(bloque, 1) ^ d[1], s2 = Leer(bloque, 2) ^ d[2], s3 = Leer(bloque, 3) ^ d[3];
        for (int r = 1; r < rondas; r++)
        {
            // Row f of column c goes back to column c - f.
            uint t0 = td0[s0 >> 24] ^ td1[(s3 >> 16) & 0xFF] ^ td2[(s2 >> 8) & 0xFF] ^ td3[s1 & 0xFF] ^ d[4 * r];
            uint t1 = td0[s1 >> 24] ^ td1[(s0 >> 16) & 0xFF] ^ td2[(s3 >> 8) & 0xFF] ^ td3[s2 & 0xFF] ^ d[4 * r + 1];
            uint t2 = td0[s2 >> 24] ^ td1[(s1 >> 16) & 0xFF] ^ td2[(s0 >> 8) & 0xFF] ^ td3[s3 & 0xFF] ^ d[4 * r + 2];
            uint t3 = td0[s3 >> 24] ^ td1[(s2 >> 16) & 0xFF] ^ td2[(s1 >> 8) & 0xFF] ^ td3[s0 & 0xFF] ^ d[4 * r + 3];
            s0 = t0; s1 = t1; s2 = t2; s3 = t3;
        }
        int k = 4 * rondas;
        var si = sboxInversa;
        Escribir(bloque, 0, Palabra(si[s0 >> 24], si[(s3 >> 16) & 0xFF], si[(s2 >> 8) & 0xFF], si[s1 & 0xFF]) ^ d[k]);
        Escribir(bloque, 1, Palabra(si[s1 >> 24], si[(s0 >> 16) & 0xFF], si[(s3 >> 8) & 0xFF], si[s2 & 0xFF]) ^ d[k + 1]);
        Escribir(bloque, 2, Palabra(si[s2 >> 24], si[(s1 >> 16) & 0xFF], si[(s0 >> 8) & 0xFF], si[s3 & 0xFF]) ^ d[k + 2]);
        Escribir(bloque, 3, Palabra(si[s3 >> 24], si[(s2 >> 16) & 0xFF], si[(s1 >> 8) & 0xFF], si[s0 & 0xFF]) ^ d[k + 3]);
    }

    public static byte[] Cifrar(byte[] clave, ReadOnlySpan<byte> datos)
    {
        var w = Expandir(clave);
        int relleno = Bloque - datos.Length % Bloque;
        var salida = new byte[datos.Length + relleno];
        datos.CopyTo(salida);
        salida.AsSpan(datos.Length).Fill((byte)relleno);
        for (int i = 0; i < salida.Length; i += Bloque) CifrarBloque(salida.AsSpan(i, Bloque), w);
        return salida;
    }

    /// <summary>Throws <see cref="CryptographicException"/> on a length that is not whole blocks or on bad padding.</summary>
    public static byte[] Descifrar(byte[] clave, ReadOnlySpan<byte> cifrado)
    {
        if (cifrado.Length == 0 || cifrado.Length % Bloque != 0) throw new CryptographicException("The input data is not a complete block.");
        var w = ClavesInversas(Expandir(clave));
        var claro = cifrado.ToArray();
        for (int i = 0; i < claro.Length; i += Bloque) DescifrarBloque(claro.AsSpan(i, Bloque), w);
        int n = claro[^1];
        bool bien = n is >= 1 and <= Bloque;
        for (int i = 1; bien && i <= n; i++) bien = claro[^i] == n;
        if (!bien) throw new CryptographicException("Padding is invalid and cannot be removed.");
        return claro.AsSpan(0, claro.Length - n).ToArray();
    }
}
