// Reads a localised text from content JSON. Two forms: a string names an existing entry of the string
// database ("Khongduvang"); an object {"vi-VN": "...", "en": "...", "id-ID": "..."} carries the texts
// inline and is stored under a fresh key, so a catalogue file can keep a record's texts next to it.
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexgrove.Engine.Localization;

public sealed class LocalizedStringJsonConverter : JsonConverter<LocalizedString>
{
    /// <summary>Prefix of the keys under which inline texts are stored.</summary>
    public const string InlinePrefix = "inline#";

    private static int _inlineCount;

    public override LocalizedString Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
            return new LocalizedString(reader.GetString() ?? "");
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("a localised text is a key string or an object of locale -> text");
        var key = InlinePrefix + Interlocked.Increment(ref _inlineCount);
        var db = LocalizationSettings.StringDatabase;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("expected a locale name");
            var locale = reader.GetString()!;
            reader.Read();
            if (reader.TokenType != JsonTokenType.String) throw new JsonException($"text of locale '{locale}' must be a string");
            db.Set(key, locale, reader.GetString()!);
        }
        return new LocalizedString(key);
    }

    public override void Write(Utf8JsonWriter writer, LocalizedString value, JsonSerializerOptions options)
    {
        var texts = LocalizationSettings.StringDatabase.GetAll(value.TableEntryReference);
        if (value.TableEntryReference.StartsWith(InlinePrefix, StringComparison.Ordinal) && texts.Count > 0)
        {
            writer.WriteStartObject();
            foreach (var (locale, text) in texts) writer.WriteString(locale, text);
            writer.WriteEndObject();
        }
        else writer.WriteStringValue(value.TableEntryReference);
    }
}
