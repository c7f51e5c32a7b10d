using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace QZR.Core;

/// <summary>
/// JSON whose keys are the names of public fields and settable properties. Unknown keys are ignored and missing ones keep their
/// defaults; mark a member <c>required</c> to demand it. Reading fails with a <see cref="JsonException"/> that names the field.
/// </summary>
internal static class QZRJson
{
    // Saved records: compact, with enumerations as numbers.
    private static readonly JsonSerializerOptions Records = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedProperties, KeepDefaultsForNulls } },
    };

    // Configuration documents are edited by hand: enumerations by name, comments and trailing commas are welcome.
    private static readonly JsonSerializerOptions Documents = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedProperties } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Records);

    public static T Read<T>(string json) where T : class => Read<T>(json, Records);

    public static T ReadDocument<T>(string json) where T : class => Read<T>(json, Documents);

    /// <summary>Null for a missing text, and for one that is no such record.</summary>
    public static T? ReadOrNull<T>(string? json) where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Where reading failed and why, such as "Heroes[2].Rarity (line 40): ...".</summary>
    public static string Describe(JsonException error)
    {
        var field = error.Path?.TrimStart('$', '.') is { Length: > 0 } path ? path : "its top level";
        return $"{field} (line {error.LineNumber + 1 ?? 1}): {InPlainWords(error.Message.Split(" Path: ")[0])}";
    }

    // The reader's messages name the types of the code, which mean nothing to whoever edits the file.
    private static string InPlainWords(string message)
    {
        static string IsNot(Match found) => $"It is not {KindOf(found.Groups[1].Value)}.";
        message = Regex.Replace(message, @"^The JSON value could not be converted to (\S+?)\.?$", IsNot);
        message = Regex.Replace(message, @"^The JSON value is not in a supported (\S+?) format\.$", IsNot);
        return Regex.Replace(message, @"^JSON deserialization for type '[^']+' was missing required properties[^:]*: (.*?)\.?$",
            found => $"The required field {found.Groups[1].Value.Trim()} is missing.");
    }

    private static string KindOf(string typeName)
    {
        var name = typeName.Split('`')[0];
        var isCollection = name.StartsWith("System.Collections.Generic.", StringComparison.Ordinal);
        if (typeName.EndsWith("[]", StringComparison.Ordinal) || (isCollection && name != "System.Collections.Generic.Dictionary"))
            return "a list";
        if (name == "System.Collections.Generic.Dictionary")
            return "an object of named values";
        if (typeof(QZRJson).Assembly.GetType(typeName) is { IsEnum: true } choice)
            return $"one of {string.Join(", ", Enum.GetNames(choice))}";
        return name switch
        {
            "System.String" => "a text",
            "System.Boolean" => "true or false",
            "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte" or "System.UInt32" or "System.UInt64" => "a whole number",
            "System.Single" or "System.Double" or "System.Decimal" => "a number",
            _ when Nullable.GetUnderlyingType(Type.GetType(typeName) ?? typeof(object)) is { } inner => KindOf(inner.FullName!),
            _ => "an object",
        };
    }

    private static T Read<T>(string json, JsonSerializerOptions options) where T : class =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException("An object was expected.");

    private static void DropComputedProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.ToArray())
        {
            if (property is { AttributeProvider: PropertyInfo, Set: null, AssociatedParameter: null })
                type.Properties.Remove(property);
        }
    }

    private static void KeepDefaultsForNulls(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property is not { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
                continue;
            property.Set = (record, value) =>
            {
                if (value != null)
                    set(record, value);
            };
        }
    }
}
