/*
 * Checks AesEcb in three ways: one published example block, equality with the platform's AES over
 * many lengths, and refusal of damaged input. The platform is the reference, so its padding mode
 * must be PKCS7 wherever the two are compared. Rellenado builds blocks with bad padding under the
 * shared key Clave, which the refusal test must also use to decrypt them.
 */
using System.Security.Cryptography;
using Tindrel.Game;

namespace Tindrel.Tests.State;

/// <summary>The save file's own cipher against the standard's example and against the platform's AES.</summary>
public class AesEcbTests
{
    [Fact]
    public void The_standards_example_block_encrypts_and_decrypts()
    {
        // FIPS-197 appendix C.3 (AES-256); a whole block of input adds a whole block of padding after it.
        var clave = Convert.FromHexString("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f");
        var claro = Convert.FromHexString("00112233445566778899aabbccddeeff");
        var cifrado = AesEcb.Cifrar(clave, claro);
        Assert.Equal("8ea2b7ca516745bfeafc49904b496089", Convert.ToHexString(cifrado, 0, 16).ToLowerInvariant());
        Assert.Equal(32, cifrado.Length);
        Assert.Equal(claro, AesEcb.Descifrar(clave, cifrado));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    public void Matches_the_platform_both_ways_for_every_length(int largoClave)
    {
        // The seed is the key length, so a failing case repeats with the same bytes.
        var azar = new Random(largoClave);
        using var aes = Aes.Create();
        // Covers empty input, the block edges at 16, 32, 48 and 64, and the lengths between them.
        for (int n = 0; n <= 70; n++)
        {
            var clave = new byte[largoClave];
            var datos = new byte[n];
            azar.NextBytes(clave);
            azar.NextBytes(datos);
            aes.Key = clave;
            var suyo = aes.EncryptEcb(datos, PaddingMode.PKCS7);
            Assert.Equal(suyo, AesEcb.Cifrar(clave, datos));
            Assert.Equal(datos, AesEcb.Descifrar(clave, suyo));
        }
    }

    public static TheoryData<string, byte[]> Danados() => new()
    {
        { "empty", Array.Empty<byte>() },
        { "not whole blocks", new byte[17] },
        { "padding of zero", Rellenado(0) },
        { "padding above a block", Rellenado(17) },
        { "padding bytes that differ", Rellenado(4, roto: true) },
    };

    static readonly byte[] Clave = Enumerable.Range(1, 32).Select(i => (byte)i).ToArray();

    /// <summary>A block whose last bytes decrypt to the given padding.</summary>
    static byte[] Rellenado(int n, bool roto = false)
    {
        var claro = new byte[16];
        // Clamp keeps the write inside the block: 4 fills bytes 12 to 15, 0 sets only byte 15, and
        // 17 fills the whole block.
        for (int i = 16 - Math.Clamp(n, 1, 16); i < 16; i++) claro[i] = (byte)n;
        // Byte 13 becomes 5 while the last byte still says 4, so only a check of the whole padding
        // finds it.
        if (roto) claro[13] ^= 1;
        using var aes = Aes.Create();
        aes.Key = Clave;
        return aes.EncryptEcb(claro, PaddingMode.None);
    }

    [Theory]
    [MemberData(nameof(Danados))]
    public void A_damaged_text_is_refused_as_the_platform_refuses_it(string caso, byte[] cifrado)
    {
        Assert.Throws<CryptographicException>(() => AesEcb.Descifrar(Clave, cifrado));
        using var aes = Aes.Create();
        aes.Key = Clave;
        Assert.ThrowsAny<CryptographicException>(() => aes.DecryptEcb(cifrado, PaddingMode.PKCS7));
        Assert.NotEmpty(caso);
    }
}
