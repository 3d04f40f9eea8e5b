using System.Security.Cryptography;
using System.Text;
using Runner.Engine;

namespace Runner.Game.Progress;

/// <summary>
/// The save file's encoding: UTF-8 text, Triple DES (two-key, K1 K2 K1) under the MD5 of the save
/// key, ECB, PKCS#7, then standard Base64 on one line. Saves from every build with the same key
/// must keep reading back, so none of this may change. The file itself is <see cref="SaveFile"/>'s.
/// </summary>
public static class CryptoTools
{
    /// <summary>
    /// Every build writes valid UTF-8, so invalid bytes can only be damage. Decoding them strictly
    /// catches a damaged block that would otherwise turn a member's name into an unknown member,
    /// which the record reader skips, so a value would quietly fall back to its default.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Enciphers the text and makes it the whole content of the file at the path.</summary>
    public static void cifrar(string datosACifrar, string _sLlave, string SRutaFichero) =>
        new SaveFile(SRutaFichero).Write(Encode(datosACifrar, _sLlave));

    /// <summary>
    /// Returns the text last stored at the path under the same key, or "" only when there is
    /// definitely no file. Throws <see cref="FormatException"/>, <see cref="CryptographicException"/>,
    /// <see cref="DecoderFallbackException"/> or <see cref="InvalidDataException"/> for a file that
    /// does not decode, and <see cref="IOException"/> for one that cannot be looked at or read.
    /// </summary>
    public static string descifrar(string _sLlave, string SRutaFichero) =>
        new SaveFile(SRutaFichero).Read() is { } content ? Decode(content, _sLlave) : "";

    /// <summary>The file content for the text: Base64, which is plain ASCII.</summary>
    internal static byte[] Encode(string text, string saveKey)
    {
        using var cipher = CreateCipher(saveKey);
        var ciphertext = cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7);
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(ciphertext));
    }

    internal static string Decode(byte[] content, string saveKey)
    {
        if (SaveFile.IsTooLarge(content))
        {
            throw new InvalidDataException("The save file is far too large to be a progress record.");
        }

        // Latin-1 maps every byte to one character, so a stray byte fails as Base64, not as text.
        // A mark in front (a hand edit in some editors) is no part of the Base64.
        var ciphertext = Convert.FromBase64String(Encoding.Latin1.GetString(TextBytes.WithoutMark(content)));

        // An empty file must not pass for an empty record, whatever the backend makes of no blocks.
        if (ciphertext.Length == 0)
        {
            throw new CryptographicException("The save file holds no cipher block.");
        }

        using var cipher = CreateCipher(saveKey);
        return StrictUtf8.GetString(cipher.DecryptEcb(ciphertext, PaddingMode.PKCS7));
    }

    private static TripleDES CreateCipher(string saveKey)
    {
        // The 16-byte digest is the two-key bundle K1 K2, used as it stands (parity bits untouched).
        // It is spelt out as K1 K2 K1 because some backends refuse the 16-byte form in one-shot
        // calls; the cipher is the same.
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(saveKey));
        byte[] key = [.. digest, .. digest.AsSpan(0, 8)];
        CryptographicOperations.ZeroMemory(digest);
        var cipher = TripleDES.Create();
        try
        {
            cipher.Key = key;
            return cipher;
        }
        catch
        {
            cipher.Dispose();
            throw;
        }
        finally
        {
            // The cipher keeps its own copy, which disposing it wipes.
            CryptographicOperations.ZeroMemory(key);
        }
    }
}
