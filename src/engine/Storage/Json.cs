using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Pomelu.Engine;

/// <summary>
/// Compact JSON for plain records: their public fields in declaration order, holding numbers, truth values, texts, lists, arrays
/// and other records. It walks the fields itself, because the general serialiser is slow to warm up and saves are read at the start.
/// </summary>
public static class Json
{
    public static string Write(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer)) Write(writer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Null for an empty text and for "null"; also, with a warning in the log, for a text that is not JSON of that shape.
    /// Fields that the text lacks keep their defaults.
    /// </summary>
    public static T? Read<T>(string text) where T : class
    {
        if (text is "" or "null") return null;

        try
        {
            using var document = JsonDocument.Parse(text);
            return (T)Read(document.RootElement, typeof(T));
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            Log.Warning($"Unreadable JSON for {typeof(T).Name} is ignored: {fault.Message}");
            return null;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case IConvertible number:
                writer.WriteNumberValue(number.ToDecimal(CultureInfo.InvariantCulture));
                break;
            case IList items:
                writer.WriteStartArray();
                foreach (object? item in items) Write(writer, item);
                writer.WriteEndArray();
                break;
            default:
                WriteRecord(writer, value);
                break;
        }
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (FieldInfo field in FieldsOf(record.GetType()))
        {
            writer.WritePropertyName(field.Name);
            Write(writer, field.GetValue(record));
        }

        writer.WriteEndObject();
    }

    private static object Read(JsonElement element, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.String => element.GetString() ?? "",
        TypeCode.Boolean => element.GetBoolean(),
        TypeCode.Object => type.IsAssignableTo(typeof(IList)) ? ReadList(element, type) : ReadRecord(element, type),
        _ when type.IsEnum => Enum.ToObject(type, element.GetInt64()),
        _ => Convert.ChangeType(element.GetDecimal(), type, CultureInfo.InvariantCulture),
    };

    private static IList ReadList(JsonElement element, Type type)
    {
        // The number is the length of an array, and the capacity of a list.
        var items = (IList)Activator.CreateInstance(type, element.GetArrayLength())!;
        Type itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        int index = 0;
        foreach (JsonElement item in element.EnumerateArray())
        {
            if (type.IsArray) items[index++] = Read(item, itemType);
            else items.Add(Read(item, itemType));
        }

        return items;
    }

    private static object ReadRecord(JsonElement element, Type type)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (FieldInfo field in FieldsOf(type))
        {
            if (element.TryGetProperty(field.Name, out JsonElement member)) field.SetValue(record, Read(member, field.FieldType));
        }

        return record;
    }
}
