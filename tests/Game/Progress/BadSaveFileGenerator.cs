using System.Text;
using Runner.Game;
using Runner.Game.Progress;

namespace Runner.Tests.Game.Progress;

/// <summary>
/// Makes save files that no build wrote, from a seed: random bytes, bit flips and truncations of a
/// good file, another key, text that is not Base64, well-enciphered text that is not a record, and
/// now and then a file far too large. The same seed always gives the same files.
/// </summary>
internal sealed class BadSaveFileGenerator(int seed)
{
    public const int Kinds = 8;

    private const string Base64Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    private static readonly string[] NotRecords =
    [
        "", "null", "[]", "0", "\"text\"", "{", "{\"score\": \"12\"}", "{\"score\": 1.5}", "{\"score\": 99999999999}",
        "{\"primeraVez\": \"true\"}", "{\"skinEnUso\": 3,", new string('[', 200) + new string(']', 200),
        "{\"x\": " + new string('[', 100) + new string(']', 100) + "}", "{\"$type\": \"System.Object\"} {}",
    ];

    private readonly Random random = new(seed);

    /// <summary>A record a player could have, which every damaged file is made from.</summary>
    public static Perit Original { get; } = new() { skinEnUso = 2, score = 1234, diamantes = 7, seComproB = true, seComproD = true, primeraVez = false };

    public static byte[] GoodFile { get; } = CryptoTools.Encode(PeritJson.Write(Original), BuildSettings.SaveKey);

    public (string Kind, byte[] Content) Next(int index) => (index % Kinds) switch
    {
        _ when index % 500 == 249 => ("huge", Huge()),
        0 => ("random bytes", Bytes(random.Next(0, 600))),
        1 => ("bit flips", BitFlips()),
        2 => ("truncated", GoodFile[..random.Next(0, GoodFile.Length)]),
        3 => ("wrong key", CryptoTools.Encode(PeritJson.Write(Original), RandomKey())),
        4 => ("not Base64", NotBase64()),
        5 => ("random cipher blocks", Encoding.ASCII.GetBytes(Convert.ToBase64String(Bytes(8 * random.Next(1, 40))))),
        6 => ("not a record", CryptoTools.Encode(NotRecords[random.Next(NotRecords.Length)], BuildSettings.SaveKey)),
        _ => ("record cut short", CryptoTools.Encode(CutRecord(), BuildSettings.SaveKey)),
    };

    private byte[] Bytes(int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private byte[] BitFlips()
    {
        var bytes = (byte[])GoodFile.Clone();
        for (var flips = random.Next(1, 5); flips > 0; flips--)
        {
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        }

        return bytes;
    }

    private string RandomKey() => new([.. Enumerable.Range(0, 12).Select(_ => Base64Alphabet[random.Next(62)])]);

    private byte[] NotBase64()
    {
        var text = new StringBuilder(Encoding.ASCII.GetString(GoodFile));
        const string intruders = "!*-_.é€ \u0000{}\"=";
        for (var n = random.Next(1, 4); n > 0; n--)
        {
            text.Insert(random.Next(text.Length + 1), intruders[random.Next(intruders.Length)]);
        }

        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private string CutRecord()
    {
        var json = PeritJson.Write(Original);
        return json[..random.Next(0, json.LastIndexOf('}'))];
    }

    private byte[] Huge()
    {
        var bytes = Bytes((int)SaveFile.MaxBytes + random.Next(1, 4 << 20));
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)Base64Alphabet[bytes[i] & 63];
        }

        return bytes;
    }
}
