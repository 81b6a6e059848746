/*
 * Finds the public delegate fields of ApiWrapers by reflection and appends a recording handler to
 * each, so that Calls shows which lists ran, in what order and with what value.
 */
using System.Reflection;
using LumoraAPIs;

namespace Lumora.App.Tests.Backend;

/// <summary>Registers a recording handler on every callback list of the request layer.</summary>
public sealed class ListSpy
{
    /// <summary>
    /// Open generic method, closed for each field over its callback's argument type, because
    /// Delegate.Combine accepts only delegates of the same type.
    /// </summary>
    private static readonly MethodInfo _recorder = typeof(ListSpy).GetMethod(nameof(Recorder), BindingFlags.NonPublic | BindingFlags.Instance)!;

    public ListSpy(ApiWrapers api)
    {
        foreach (var field in ListFields)
        {
            var handler = field.FieldType == typeof(Action)
                ? (Action)(() => Calls.Add((field.Name, null)))
                : (Delegate)_recorder.MakeGenericMethod(field.FieldType.GetGenericArguments()[0]).Invoke(this, [field.Name])!;
            // Combine keeps handlers that are already registered and accepts a field that is still
            // null.
            field.SetValue(api, Delegate.Combine((Delegate?)field.GetValue(api), handler));
        }
    }

    public static IReadOnlyList<FieldInfo> ListFields { get; } =
        [.. typeof(ApiWrapers).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType))];

    /// <summary>Every call: the list's name and what it was given.</summary>
    public List<(string List, object? Value)> Calls { get; } = [];

    private Action<T> Recorder<T>(string name) => value => Calls.Add((name, value));
}
