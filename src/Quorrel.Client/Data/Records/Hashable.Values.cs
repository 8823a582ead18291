using System.Collections;
using System.Globalization;

namespace Quorrel.Data;

// How a member's value becomes its tree form, and back.
public partial class Hashable
{
    public static object? GetDefault(Type type) => type switch
    {
        { IsValueType: true } => Activator.CreateInstance(type),
        { IsArray: true } => Array.CreateInstanceFromArrayType(type, 0),
        _ => type == typeof(string) ? "" : null,
    };

    public static bool IsNumeric(object? value) => value is int or float or double;

    private static bool CheckDefaultValue(Type type, object? raw, object? defaultValue) => raw switch
    {
        null => false,
        Color color when defaultValue is string { Length: > 0 } hex => color.ToBytes() != hex.HexToColorHTML(color).ToBytes(),
        Array array when type.IsArray => array.Length > 0,
        _ => !raw.Equals(defaultValue),
    };

    private object? GetResolvedValue(object? value) => value switch
    {
        null or string => value,
        Enum member => HashableCaseUtils.ApplyCase(CaseBehaviour, member.ToString()),
        Color color => color.ColorToHex(),
        // As text, so that the number survives readers that keep every number as a double.
        long number => number.ToString(CultureInfo.InvariantCulture),
        Hashable record => record.ToHash(true, false),
        Hashtable table => table.ToJSONString(),
        IDictionary dictionary => ResolveEntries(dictionary),
        IEnumerable elements => new ArrayList(elements.Cast<object?>().Select(GetResolvedValue).ToArray()),
        IHashableField holder => GetResolvedValue(holder.Value),
        _ => value,
    };

    private Hashtable ResolveEntries(IDictionary dictionary)
    {
        var table = new Hashtable();
        foreach (DictionaryEntry entry in dictionary)
            table[entry.Key] = GetResolvedValue(entry.Value);

        return table;
    }

    /// <summary>A value that has no conversion to the type is answered unchanged.</summary>
    private static object? ConvertValue(Type type, object? value)
    {
        if (type.IsAssignableTo(typeof(Hashable)))
            return CreateOrNull(type, ToTable(value) as Hashtable, dataOnly: true);
        if (type == typeof(Hashtable))
            return ToTable(value);
        if (type.IsAssignableTo(typeof(IHashableField)))
            return value is null ? Activator.CreateInstance(type) : HashableFieldFactory.Create(type, value);
        if (value is null)
            return GetDefault(type);
        if (type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double))
            return ValueConversion.To(value, type);

        return value switch
        {
            _ when type == typeof(Color) => ToColor(value),
            string text when type.IsEnum => Enum.Parse(type, text, ignoreCase: true),
            _ when type.IsEnum && IsNumeric(value) => Enum.ToObject(type, ValueConversion.To<int>(value)),
            IList list when type.IsArray => ToArray(type, list),
            IList list when type.FindConstructedForm(typeof(ICollection<>)) is { } collection => ToCollection(type, collection, list),
            Hashtable table when type.FindConstructedForm(typeof(IDictionary<,>)) is { } dictionary => ToDictionary(type, dictionary, table),
            _ => value,
        };
    }

    private static object? ToTable(object? value) => value is string json ? json.FromJSONString() : value ?? new Hashtable();

    private static object ToColor(object value) => value switch
    {
        string hex => hex.TrimHexColor().HexToColor(Color.White),
        ArrayList { Count: 3 or 4 } list when list.ToArray<byte>() is { } channels => ColorExtensions.FromBytes(channels),
        _ => value,
    };

    private static Array ToArray(Type type, IList list)
    {
        var array = Array.CreateInstanceFromArrayType(type, list.Count);
        for (var i = 0; i < list.Count; i++)
            array.SetValue(ConvertValue(type.GetElementType()!, list[i]), i);

        return array;
    }

    private static object ToCollection(Type type, Type collection, IList list)
    {
        var result = Activator.CreateInstance(type)!;
        var add = collection.GetMethod(nameof(IList.Add))!;
        foreach (var element in list)
            add.Invoke(result, [ConvertValue(collection.GenericTypeArguments[0], element)]);

        return result;
    }

    private static IDictionary ToDictionary(Type type, Type dictionary, Hashtable table)
    {
        var result = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (dictionary.GenericTypeArguments[0], dictionary.GenericTypeArguments[1]);
        foreach (DictionaryEntry entry in table)
            result.Add(ConvertValue(keyType, entry.Key)!, ConvertValue(valueType, entry.Value));

        return result;
    }
}
