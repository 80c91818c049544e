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
    // The inverse mix's products by 9, 11, 13 and 14, looked up: multiplied bit by bit they made reading a file
    // ten times slower than writing it.
    static readonly byte[] por9 = new byte[256], por11 = new byte[256], por13 = new byte[256], por14 = new byte[256];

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
        for (int i = 0; i < 256; i++)
        {
            sboxInversa[sbox[i]] = (byte)i;
            por9[i] = Mul((byte)i, 9);
            por11[i] = Mul((byte)i, 11);
            por13[i] = Mul((byte)i, 13);
            por14[i] = Mul((byte)i, 14);
        }
    }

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

    /// <summary>The round keys of a 16, 24 or 32-byte key.</summary>
    static byte[] Expandir(byte[] clave)
    {
        if (clave.Length is not (16 or 24 or 32)) throw new CryptographicException("AES key must be 16, 24 or 32 bytes");
        int nk = clave.Length / 4, rondas = nk + 6;
        var w = new byte[16 * (rondas + 1)];
        Array.Copy(clave, w, clave.Length);
        byte rcon = 1;
        Span<byte> t = stackalloc byte[4];
        for (int i = nk; i < 4 * (rondas + 1); i++)
        {
            for (int k = 0; k < 4; k++) t[k] = w[4 * (i - 1) + k];
            if (i % nk == 0)
            {
                byte primero = t[0];
                t[0] = (byte)(sbox[t[1]] ^ rcon);
                t[1] = sbox[t[2]];
                t[2] = sbox[t[3]];
                t[3] = sbox[primero];
                rcon = Xtime(rcon);
            }
            else if (nk > 6 && i % nk == 4)
                for (int k = 0; k < 4; k++) t[k] = sbox[t[k]];
            for (int k = 0; k < 4; k++) w[4 * i + k] = (byte)(w[4 * (i - nk) + k] ^ t[k]);
        }
        return w;
    }

    static void SumarClave(Span<byte> s, byte[] w, int ronda)
    {
        for (int i = 0; i < Bloque; i++) s[i] ^= w[16 * ronda + i];
    }

    static void CifrarBloque(Span<byte> s, byte[] w)
    {
        int rondas = w.Length / 16 - 1;
        Span<byte> t = stackalloc byte[Bloque];
        SumarClave(s, w, 0);
        for (int r = 1; r <= rondas; r++)
        {
            // SubBytes and ShiftRows together: byte (row, col) comes from column col + row.
            for (int c = 0; c < 4; c++)
                for (int f = 0; f < 4; f++) t[4 * c + f] = sbox[s[4 * ((c + f) & 3) + f]];
            if (r < rondas)
                for (int c = 0; c < 4; c++)
                {
                    byte a0 = t[4 * c], a1 = t[4 * c + 1], a2 = t[4 * c + 2], a3 = t[4 * c + 3], todo = (byte)(a0 ^ a1 ^ a2 ^ a3);
                    s[4 * c] = (byte)(a0 ^ todo ^ Xtime((byte)(a0 ^ a1)));
                    s[4 * c + 1] = (byte)(a1 ^ todo ^ Xtime((byte)(a1 ^ a2)));
                    s[4 * c + 2] = (byte)(a2 ^ todo ^ Xtime((byte)(a2 ^ a3)));
                    s[4 * c + 3] = (byte)(a3 ^ todo ^ Xtime((byte)(a3 ^ a0)));
                }
            else t.CopyTo(s);
            SumarClave(s, w, r);
        }
    }

    static void DescifrarBloque(Span<byte> s, byte[] w)
    {
        int rondas = w.Length / 16 - 1;
        Span<byte> t = stackalloc byte[Bloque];
        SumarClave(s, w, rondas);
        for (int r = rondas - 1; r >= 0; r--)
        {
            // Inverse ShiftRows and SubBytes: byte (row, col) goes back to column col + row.
            for (int c = 0; c < 4; c++)
                for (int f = 0; f < 4; f++) t[4 * ((c + f) & 3) + f] = sboxInversa[s[4 * c + f]];
            t.CopyTo(s);
            SumarClave(s, w, r);
            if (r > 0)
                for (int c = 0; c < 4; c++)
                {
                    byte a0 = s[4 * c], a1 = s[4 * c + 1], a2 = s[4 * c + 2], a3 = s[4 * c + 3];
                    s[4 * c] = (byte)(por14[a0] ^ por11[a1] ^ por13[a2] ^ por9[a3]);
                    s[4 * c + 1] = (byte)(por9[a0] ^ por14[a1] ^ por11[a2] ^ por13[a3]);
                    s[4 * c + 2] = (byte)(por13[a0] ^ por9[a1] ^ por14[a2] ^ por11[a3]);
                    s[4 * c + 3] = (byte)(por11[a0] ^ por13[a1] ^ por9[a2] ^ por14[a3]);
                }
        }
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
        var w = Expandir(clave);
        var claro = cifrado.ToArray();
        for (int i = 0; i < claro.Length; i += Bloque) DescifrarBloque(claro.AsSpan(i, Bloque), w);
        int n = claro[^1];
        bool bien = n is >= 1 and <= Bloque;
        for (int i = 1; bien && i <= n; i++) bien = claro[^i] == n;
        if (!bien) throw new CryptographicException("Padding is invalid and cannot be removed.");
        return claro.AsSpan(0, claro.Length - n).ToArray();
    }
}
