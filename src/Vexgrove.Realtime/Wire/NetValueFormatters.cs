using MessagePack;
using MessagePack.Formatters;

namespace Vexgrove.Realtime.Wire;

/// <summary>MessagePack formatter of a single <see cref="NetValue"/> field.</summary>
public sealed class NetValueFormatter : IMessagePackFormatter<object?>
{
    public void Serialize(ref MessagePackWriter writer, object? value, MessagePackSerializerOptions options) => NetValue.Write(ref writer, value);
    public object? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => NetValue.Read(ref reader);
}

/// <summary>MessagePack formatter of a property table field (a map; nil reads as null).</summary>
public sealed class PropertyTableFormatter : IMessagePackFormatter<PropertyTable?>
{
    public void Serialize(ref MessagePackWriter writer, PropertyTable? value, MessagePackSerializerOptions options)
    {
        if (value is null) writer.WriteNil();
        else NetValue.Write(ref writer, value);
    }

    public PropertyTable? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        reader.TryReadNil() ? null : NetValue.ReadTable(ref reader);
}

/// <summary>MessagePack formatter of an argument list field (an array; nil reads as null).</summary>
public sealed class NetValueArrayFormatter : IMessagePackFormatter<object?[]?>
{
    public void Serialize(ref MessagePackWriter writer, object?[]? value, MessagePackSerializerOptions options)
    {
        if (value is null) writer.WriteNil();
        else NetValue.Write(ref writer, value);
    }

    public object?[]? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        if (reader.NextMessagePackType != MessagePackType.Array) throw new MessagePackSerializationException("expected an array");
        return (object?[])NetValue.Read(ref reader)!;
    }
}
