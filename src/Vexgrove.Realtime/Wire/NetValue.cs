/*
 * Turns loosely typed values into MessagePack bytes and back, keeping the .NET type where the
 * native format would lose it. Write and Read are mirror images that recurse through arrays and
 * maps; kinds without a native form go out as extensions, which ReadExtension decodes. The field
 * formatters enter through Write, Read and ReadTable, while Serialize and Deserialize wrap the
 * same pair for a standalone byte array. No state is kept between calls, so the writer or reader
 * passed by reference holds the only position. A new kind needs a matching branch on both sides.
 */
using System.Buffers;
using System.Numerics;
using MessagePack;

namespace Vexgrove.Realtime.Wire;

/// <summary>
/// The values that may travel in properties, raised events and remote calls, and their MessagePack form.
/// Kinds that survive a round trip unchanged: null, bool, int, long, float, double, string, byte[],
/// Vector2, Vector3, int[], float[], string[], object?[] and <see cref="PropertyTable"/> (string keys).
/// byte, short and uint arrive as int; other kinds are refused with <see cref="NotSupportedException"/>
/// when written, so a sender learns at once that a value cannot travel.
/// Reading enforces a depth limit: a hostile frame cannot nest its way into a stack overflow.
/// </summary>
public static class NetValue
{
    /// <summary>
    /// Depth counts from 0 at the outermost value of a field, not of the whole message. Sixteen
    /// arrays wrapped around an int put the int at depth 16, which passes; a seventeenth wrapper
    /// puts it at 17 and throws. Write and Read share the limit, so whatever Write accepts is not
    /// too deep for Read.
    /// </summary>
    public const int MaxDepth = 16;

    // Extension type codes of the kinds MessagePack has no native form for.
    private const sbyte ExtVector2 = 1;
    private const sbyte ExtVector3 = 2;
    /// <summary>
    /// A long needs its own code because Read turns any native integer that fits into an int;
    /// without it, 5L would come back as the int 5.
    /// </summary>
    private const sbyte ExtInt64 = 3;
    private const sbyte ExtIntArray = 4;
    private const sbyte ExtFloatArray = 5;
    private const sbyte ExtStringArray = 6;

    /// <summary>
    /// Picks the encoding by runtime type, and the first matching case wins. A refused value inside
    /// an array or map throws after the outer header and earlier items are already in the writer,
    /// so that output is incomplete and must be dropped.
    /// </summary>
    public static void Write(ref MessagePackWriter writer, object? value, int depth = 0)
    {
        if (depth > MaxDepth) throw new NotSupportedException("value nests too deep");
        switch (value)
        {
            case null: writer.WriteNil(); break;
            case bool b: writer.Write(b); break;
            case int i: writer.Write(i); break;
            case byte by: writer.Write((int)by); break;
            case short s: writer.Write((int)s); break;
            case ushort us: writer.Write((int)us); break;
            // A uint up to int.MaxValue arrives as int. A larger one, such as 3,000,000,000, falls
            // to the next case and arrives as long.
            case uint ui when ui <= int.MaxValue: writer.Write((int)ui); break;
            case uint ui: WriteInt64(ref writer, ui); break;
            case long l: WriteInt64(ref writer, l); break;
            case float f: writer.Write(f); break;
            case double d: writer.Write(d); break;
            case string str: writer.Write(str); break;
            case byte[] bytes: writer.Write(bytes); break;
            case Vector2 v2:
                writer.WriteExtensionFormatHeader(new ExtensionHeader(ExtVector2, 8));
                WriteFloats(ref writer, v2.X, v2.Y);
                break;
            case Vector3 v3:
                writer.WriteExtensionFormatHeader(new ExtensionHeader(ExtVector3, 12));
                WriteFloats(ref writer, v3.X, v3.Y, v3.Z);
                break;
            case int[] ints:
            {
                // The header announces the body length in bytes, so exactly that many must follow:
                // three ints announce 12. An empty array announces 0 and reads back as an empty
                // int[].
                writer.WriteExtensionFormatHeader(new ExtensionHeader(ExtIntArray, (uint)(ints.Length * 4)));
                var span = writer.GetSpan(ints.Length * 4);
                for (var k = 0; k < ints.Length; k++) System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(span[(k * 4)..], ints[k]);
                writer.Advance(ints.Length * 4);
                break;
            }
            case float[] floats:
            {
                writer.WriteExtensionFormatHeader(new ExtensionHeader(ExtFloatArray, (uint)(floats.Length * 4)));
                WriteFloats(ref writer, floats);
                break;
            }
            // Must stay ahead of the object?[] case: array covariance lets a string[] match that
            // too, and it would then come back as object?[].
            case string[] strings:
            {
                // The array is written as an ordinary MessagePack array inside the extension body.
                var inner = new System.Buffers.ArrayBufferWriter<byte>();
                // A separate buffer is needed because the extension header carries the byte
                // length, which is known only once the strings are encoded.
                var w = new MessagePackWriter(inner);
                w.WriteArrayHeader(strings.Length);
                foreach (var s in strings) w.Write(s);
                // Until the flush, the inner buffer does not yet report all the bytes written, and
                // the length taken below would be wrong.
                w.Flush();
                writer.WriteExtensionFormatHeader(new ExtensionHeader(ExtStringArray, (uint)inner.WrittenCount));
                writer.WriteRaw(inner.WrittenSpan);
                break;
            }
            // Any dictionary of this shape is accepted, not just PropertyTable, but Read always
            // rebuilds it as a PropertyTable. Null values are written as nil and so keep their
            // key.
            case IReadOnlyDictionary<string, object?> map:
                writer.WriteMapHeader(map.Count);
                foreach (var (k, v) in map)
                {
                    writer.Write(k);
                    Write(ref writer, v, depth + 1);
                }
                break;
            case object?[] array:
                writer.WriteArrayHeader(array.Length);
                foreach (var item in array) Write(ref writer, item, depth + 1);
                break;
            default:
                throw new NotSupportedException($"a value of type {value.GetType().Name} cannot be sent");
        }
    }

    /// <summary>
    /// Consumes exactly one value and leaves the reader just behind it, which the array and map
    /// loops rely on. Bad input throws rather than yielding a partial value.
    /// </summary>
    public static object? Read(ref MessagePackReader reader, int depth = 0)
    {
        if (depth > MaxDepth) throw new MessagePackSerializationException("value nests too deep");
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Nil: reader.ReadNil(); return null;
            case MessagePackType.Boolean: return reader.ReadBoolean();
            case MessagePackType.Integer:
            {
                var l = reader.ReadInt64();
                // The cast to object keeps the int boxed as int; without it the conditional would
                // widen both branches to long. Write never emits a native integer outside the int
                // range, so the long branch serves only other encoders.
                return l is >= int.MinValue and <= int.MaxValue ? (object)(int)l : l;
            }
            case MessagePackType.Float:
                // The same boxing rule applies here: without the cast a float would be widened and
                // arrive as double.
                return reader.NextCode == MessagePackCode.Float32 ? (object)reader.ReadSingle() : reader.ReadDouble();
            case MessagePackType.String: return reader.ReadString();
            case MessagePackType.Binary:
                // Copies the bytes out, so the result does not depend on the reader's buffer.
                return reader.ReadBytes()?.ToArray();
            case MessagePackType.Array:
            {
                var n = reader.ReadArrayHeader();
                var items = new object?[n];
                for (var k = 0; k < n; k++) items[k] = Read(ref reader, depth + 1);
                return items;
            }
            case MessagePackType.Map:
            {
                var n = reader.ReadMapHeader();
                var table = new PropertyTable();
                for (var k = 0; k < n; k++)
                {
                    var key = reader.ReadString() ?? throw new MessagePackSerializationException("map key is nil");
                    // The indexer lets a repeated key overwrite the earlier one instead of
                    // throwing, so the last value wins. A nil value stays as an entry, which Merge
                    // later treats as a removal.
                    table[key] = Read(ref reader, depth + 1);
                }
                return table;
            }
            case MessagePackType.Extension:
                return ReadExtension(ref reader);
            default:
                throw new MessagePackSerializationException("unknown value kind");
        }
    }

    /// <summary>Reads a map of string keys to values (a property table).</summary>
    public static PropertyTable ReadTable(ref MessagePackReader reader)
    {
        // Nil gives an empty table here, whereas PropertyTableFormatter consumes nil itself first
        // and returns null.
        if (reader.TryReadNil()) return new PropertyTable();
        if (reader.NextMessagePackType != MessagePackType.Map) throw new MessagePackSerializationException("expected a map");
        // The cast holds because the map branch of Read returns nothing but a PropertyTable.
        return (PropertyTable)Read(ref reader)!;
    }

    /// <summary>Encodes one value on its own (for grain calls and tests).</summary>
    public static byte[] Serialize(object? value)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer, value);
        // Pushes the writer's pending bytes into the buffer; WrittenSpan would miss them
        // otherwise.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    public static object? Deserialize(ReadOnlyMemory<byte> bytes)
    {
        var reader = new MessagePackReader(bytes);
        var value = Read(ref reader);
        // The input must be one value and nothing more, so two encoded values back to back are
        // refused.
        if (!reader.End) throw new MessagePackSerializationException("trailing bytes after a value");
        return value;
    }

    /// <summary>
    /// Takes no depth because extension bodies are flat: numbers or strings, never nested values. A
    /// known code whose length does not fit, such as a Vector2 with 12 bytes, fails its guard and
    /// ends in the default case.
    /// </summary>
    private static object ReadExtension(ref MessagePackReader reader)
    {
        var ext = reader.ReadExtensionFormat();
        // The body may be split over several buffer segments; only then is it copied into one
        // contiguous array.
        ReadOnlySpan<byte> data = ext.Data.IsSingleSegment ? ext.Data.FirstSpan : ext.Data.ToArray();
        switch (ext.Header.TypeCode)
        {
            case ExtVector2 when data.Length == 8:
                return new Vector2(ReadFloat(data, 0), ReadFloat(data, 1));
            case ExtVector3 when data.Length == 12:
                return new Vector3(ReadFloat(data, 0), ReadFloat(data, 1), ReadFloat(data, 2));
            case ExtInt64 when data.Length == 8:
                return System.Buffers.Binary.BinaryPrimitives.ReadInt64LittleEndian(data);
            case ExtIntArray when data.Length % 4 == 0:
            {
                var ints = new int[data.Length / 4];
                for (var k = 0; k < ints.Length; k++) ints[k] = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(data[(k * 4)..]);
                return ints;
            }
            case ExtFloatArray when data.Length % 4 == 0:
            {
                var floats = new float[data.Length / 4];
                for (var k = 0; k < floats.Length; k++) floats[k] = ReadFloat(data, k);
                return floats;
            }
            case ExtStringArray:
            {
                // The body is a small MessagePack document of its own, and the reader needs memory
                // rather than a span, hence the copy.
                var inner = new MessagePackReader(data.ToArray());
                var n = inner.ReadArrayHeader();
                var strings = new string[n];
                // A nil element is refused so that the string[] handed back holds no nulls.
                for (var k = 0; k < n; k++) strings[k] = inner.ReadString() ?? throw new MessagePackSerializationException("nil in a string array");
                if (!inner.End) throw new MessagePackSerializationException("trailing bytes in a string array");
                return strings;
            }
            default:
                throw new MessagePackSerializationException($"unknown or malformed extension {ext.Header.TypeCode}");
        }
    }

    private static void WriteInt64(ref MessagePackWriter writer, long value)
    {
        writer.WriteExtensionFormatHeader(new ExtensionHeader(ExtInt64, 8));
        var span = writer.GetSpan(8);
        System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(span, value);
        writer.Advance(8);
    }

    /// <summary>
    /// Writes only the body; the caller must first have written a header announcing four bytes per
    /// value. Little-endian order is fixed, so the bytes are the same on any machine.
    /// </summary>
    private static void WriteFloats(ref MessagePackWriter writer, params ReadOnlySpan<float> values)
    {
        var span = writer.GetSpan(values.Length * 4);
        for (var k = 0; k < values.Length; k++) System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(span[(k * 4)..], values[k]);
        writer.Advance(values.Length * 4);
    }

    /// <summary>
    /// The index counts floats, not bytes: index 2 reads bytes 8 to 11. The length guards in
    /// ReadExtension keep it within the data.
    /// </summary>
    private static float ReadFloat(ReadOnlySpan<byte> data, int index) =>
        System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(data[(index * 4)..]);
}
