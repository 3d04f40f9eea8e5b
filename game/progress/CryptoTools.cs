using System.Security.Cryptography;
using System.Text;

namespace Runner.Game.Progress;

/// <summary>
/// The save file's encoding: UTF-8 text, Triple DES (two-key, K1 K2 K1) under the MD5 of the save
/// key, ECB, PKCS#7, then standard Base64 on one line. Saves from every build with the same key
/// must keep reading back, so none of this may change.
/// </summary>
public static class CryptoTools
{
    /// <summary>
    /// A record is a few hundred bytes; anything this large is not one of ours, and reading it
    /// whole could take all the memory there is.
    /// </summary>
    internal const long MaxFileBytes = 1 << 20;

    /// <summary>Suffix of the file a save is written to before it replaces the real one.</summary>
    internal const string TempSuffix = ".tmp";

    /// <summary>
    /// Every build writes valid UTF-8, so invalid bytes can only be damage. Decoding them strictly
    /// catches a damaged block that would otherwise turn a member's name into an unknown member,
    /// which the record reader skips, so a value would quietly fall back to its default.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void cifrar(string datosACifrar, string _sLlave, string SRutaFichero) =>
        cifrar(datosACifrar, _sLlave, SRutaFichero, DiskSaveFiles.Instance);

    /// <summary>
    /// Returns the text last stored at the path under the same key, or "" when there is no file.
    /// Throws <see cref="FormatException"/>, <see cref="CryptographicException"/>,
    /// <see cref="DecoderFallbackException"/> or <see cref="InvalidDataException"/> for a file that
    /// does not decode, and <see cref="IOException"/> for one that cannot be read.
    /// </summary>
    public static string descifrar(string _sLlave, string SRutaFichero) =>
        descifrar(_sLlave, SRutaFichero, DiskSaveFiles.Instance);

    internal static void cifrar(string datosACifrar, string _sLlave, string SRutaFichero, ISaveFiles files)
    {
        var base64 = Encode(datosACifrar, _sLlave);
        WriteReplacing(files, SRutaFichero, Encoding.ASCII.GetBytes(base64));
    }

    internal static string descifrar(string _sLlave, string SRutaFichero, ISaveFiles files)
    {
        if (!files.Exists(SRutaFichero))
        {
            return "";
        }

        if (files.Length(SRutaFichero) > MaxFileBytes)
        {
            throw new InvalidDataException("The save file is far too large to be a progress record.");
        }

        return Decode(files.ReadAllText(SRutaFichero), _sLlave);
    }

    internal static string Encode(string text, string saveKey)
    {
        using var cipher = CreateCipher(saveKey);
        var ciphertext = cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7);
        return Convert.ToBase64String(ciphertext);
    }

    internal static string Decode(string base64, string saveKey)
    {
        var ciphertext = Convert.FromBase64String(base64);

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

    /// <summary>
    /// The new content goes to a temporary file beside the save file, reaches the disk, and only
    /// then takes the save file's name in one rename, so a crash at any point leaves either the old
    /// record or the new one, never a torn file. A temporary file left by an earlier crash is
    /// simply emptied and written again.
    /// </summary>
    private static void WriteReplacing(ISaveFiles files, string path, byte[] content)
    {
        var temp = path + TempSuffix;
        using (var file = files.Create(temp))
        {
            files.Write(file, content);
            files.FlushToDisk(file);
        }

        files.Replace(temp, path);
    }
}
