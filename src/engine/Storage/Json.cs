using System.Buffers;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Pomelu.Engine;

/// <summary>
/// Compact JSON for plain records: their public fields in declaration order, holding numbers, truth values, texts, lists, arrays
/// and other records. It walks the fields itself, because the general serialiser is slow to warm up and saves are read at the start.
/// A list in a field is filled in place, in the one that the record's constructor made: compiled to native code, the program keeps
/// no way to make a list whose type only a field names.
/// </summary>
public static class Json
{
    /// <summary>What a record needs kept when the program is compiled to native code.</summary>
    public const DynamicallyAccessedMemberTypes RecordMembers =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    // The records inside a record are the game's own types, and the game's assemblies are compiled whole, members and all.
    private const string NestedRecords = "The types of fields are the game's own records, lists and arrays of them, and plain values.";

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
    public static T? Read<[DynamicallyAccessedMembers(RecordMembers)] T>(string text) where T : class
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

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NestedRecords)]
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

    private static object Read(JsonElement element, Type type, object? made = null) => Type.GetTypeCode(type) switch
    {
        TypeCode.String => element.GetString() ?? "",
        TypeCode.Boolean => element.GetBoolean(),
        TypeCode.Object when type.IsArray => ReadArray(element, type),
        TypeCode.Object when type.IsAssignableTo(typeof(IList)) => ReadItems(element, ListFor(type, made), ItemTypeOf(type)),
        TypeCode.Object => ReadRecord(element, type),
        _ when type.IsEnum => Enum.ToObject(type, element.GetInt64()),
        _ => Convert.ChangeType(element.GetDecimal(), type, CultureInfo.InvariantCulture),
    };

    private static Type ItemTypeOf(Type listType) => listType.GetElementType() ?? listType.GenericTypeArguments[0];

    private static IList ReadArray(JsonElement element, Type type)
    {
        Array items = Array.CreateInstanceFromArrayType(type, element.GetArrayLength());
        Type itemType = ItemTypeOf(type);
        int index = 0;
        foreach (JsonElement item in element.EnumerateArray()) items.SetValue(Read(item, itemType), index++);
        return items;
    }

    private static IList ReadItems(JsonElement element, IList items, Type itemType)
    {
        items.Clear();
        foreach (JsonElement item in element.EnumerateArray()) items.Add(Read(item, itemType));
        return items;
    }

    /// <summary>The list that the record's constructor made, or else a new one.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = NestedRecords)]
    private static IList ListFor(Type type, object? made) =>
        made is IList list && list.GetType() == type ? list : (IList)Activator.CreateInstance(type)!;

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = NestedRecords)]
    private static object ReadRecord(JsonElement element, Type type)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (FieldInfo field in FieldsOf(type))
        {
            if (element.TryGetProperty(field.Name, out JsonElement member))
                field.SetValue(record, Read(member, field.FieldType, field.GetValue(record)));
        }

        return record;
    }
}
