using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>Reads a JSON null as the empty text, so that records from outside keep the promise of their types.</summary>
internal sealed class NullAsEmptyText : JsonConverter<string>
{
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetString() ?? "";

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
