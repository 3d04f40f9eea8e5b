using System.Text;

namespace Runner.Game.Devtests;

/// <summary>
/// The binary experiment's file format, and nothing more: a mark, the record's type name, then its two
/// floats, little-endian. Reading builds only a <see cref="Datos"/> and refuses any file that is not
/// exactly that, so a file dropped into the data folder cannot make the game build anything else.
/// </summary>
public static class DatosBinarySerializer
{
    private const string TypeName = nameof(Datos);
    private static readonly byte[] Mark = "LRB1"u8.ToArray();

    /// <summary>The whole file: mark, a one-byte length and the type name, two floats.</summary>
    public static readonly int FileLength = Mark.Length + 1 + TypeName.Length + (2 * sizeof(float));

    public static void Serialize(Stream stream, Datos datos)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Mark);
        writer.Write(TypeName);
        writer.Write(datos.healt);
        writer.Write(datos.vida);
    }

    /// <summary>The record in the stream; a stream that holds anything else fails with <see cref="InvalidDataException"/>.</summary>
    public static Datos Deserialize(Stream stream)
    {
        // Read at most one byte past a whole record, so a longer file is refused without reading it all.
        var bytes = new byte[FileLength + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read != FileLength)
        {
            throw Foreign($"a record is exactly {FileLength} bytes long");
        }

        using var reader = new BinaryReader(new MemoryStream(bytes, 0, read), Encoding.UTF8);
        if (!reader.ReadBytes(Mark.Length).AsSpan().SequenceEqual(Mark))
        {
            throw Foreign("it does not start with the format's mark");
        }

        if (reader.ReadByte() != TypeName.Length || Encoding.UTF8.GetString(reader.ReadBytes(TypeName.Length)) != TypeName)
        {
            throw Foreign($"it does not name the {TypeName} record");
        }

        return new Datos { healt = reader.ReadSingle(), vida = reader.ReadSingle() };
    }

    private static InvalidDataException Foreign(string why) => new($"not a {TypeName} record file: {why}");
}
