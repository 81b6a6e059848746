using System.Reflection;
using System.Runtime.CompilerServices;
using Lumora.Desktop.Hosting;

namespace Lumora.Architecture.Tests;

/// <summary>
/// The desktop's classes stay small enough to read: none holds more than eight fields of its own. Records carry
/// data and are not counted.
/// </summary>
public sealed class DesktopSizeTests
{
    private const int MostFields = 8;

    private static bool IsRecord(Type type) => type.GetMethod("<Clone>$") is not null;

    private static int FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Count(field => !field.IsLiteral);

    [Fact]
    public void No_desktop_class_holds_more_than_eight_fields()
    {
        var large = typeof(DesktopHost).Assembly.GetTypes()
            .Where(type => type.IsClass && !IsRecord(type) && type.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .Where(type => FieldsOf(type) > MostFields)
            .Select(type => $"{type.FullName} holds {FieldsOf(type)} fields");
        Rule.Holds(large);
    }
}
