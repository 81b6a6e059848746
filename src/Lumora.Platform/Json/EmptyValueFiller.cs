using System.Collections;
using System.Text.Json.Serialization.Metadata;

namespace Lumora.Platform.Json;

/// <summary>
/// After an object is read, gives every record or list member that the JSON left null (an explicit null) an
/// empty value, and replaces null records inside lists by empty ones. Text and numbers are handled by converters.
/// </summary>
internal static class EmptyValueFiller
{
    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        var fillers = typeInfo.Properties
            .Where(p => p.Get is not null && p.Set is not null && p.PropertyType != typeof(string) && !p.PropertyType.IsValueType)
            .Select(Filler)
            .ToArray();
        if (fillers.Length == 0)
        {
            return;
        }
        typeInfo.OnDeserialized = record =>
        {
            foreach (var fill in fillers)
            {
                fill(record);
            }
        };
    }

    private static Action<object> Filler(JsonPropertyInfo property)
    {
        var get = property.Get!;
        var set = property.Set!;
        var type = property.PropertyType;
        var elementType = ListElementType(type);
        var fillsElements = elementType is not null && elementType != typeof(string) && !elementType.IsValueType;
        return record =>
        {
            var value = get(record);
            if (value is null)
            {
                set(record, Activator.CreateInstance(type)!);
            }
            else if (fillsElements)
            {
                FillElements((IList)value, elementType!);
            }
        };
    }

    private static void FillElements(IList list, Type elementType)
    {
        for (var i = 0; i < list.Count; i++)
        {
            list[i] ??= Activator.CreateInstance(elementType);
        }
    }

    private static Type? ListElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
}
