using System.Collections;
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;
using Microsoft.Extensions.Configuration;

namespace Lumora.Settings;

/// <summary>
/// Binds a settings record with the configuration binder after one validation step: every value the record reads
/// must convert to its property's type, meet the property's validation attributes, and a nested section may hold
/// only the keys of its record. The first bad value ends in a <see cref="SettingsException"/>. Unknown keys at the
/// root are ignored: the records of the app, the host, the desktop and the server share it.
/// </summary>
public static class SettingsBinder
{
    public static T Bind<T>(IConfiguration configuration) where T : class, new()
    {
        CheckValues(typeof(T), configuration, "");
        var settings = configuration.Get<T>() ?? new T();
        CheckRules(settings, configuration, "");
        return settings;
    }

    private static void CheckValues(Type type, IConfiguration configuration, string prefix)
    {
        foreach (var property in Settable(type))
        {
            var key = prefix + property.Name;
            if (IsScalar(property.PropertyType))
            {
                if (configuration[key] is { } value && !Converts(property.PropertyType, value))
                {
                    throw new SettingsException(key, value, SettingSources.Of(configuration, key), Expectation(property.PropertyType));
                }
            }
            else if (IsRecord(property.PropertyType))
            {
                RejectUnknownKeys(property.PropertyType, configuration, key);
                CheckValues(property.PropertyType, configuration, key + ConfigurationPath.KeyDelimiter);
            }
        }
    }

    private static void RejectUnknownKeys(Type type, IConfiguration configuration, string sectionKey)
    {
        var names = Settable(type).Select(static p => p.Name).ToArray();
        foreach (var child in configuration.GetSection(sectionKey).GetChildren())
        {
            if (!names.Contains(child.Key, StringComparer.OrdinalIgnoreCase))
            {
                // Named by the source of the first value under the key, or of its last leaf when it holds only nulls or {}.
                var pairs = child.AsEnumerable().ToList();
                var valued = pairs.FirstOrDefault(static pair => pair.Value is not null).Key ?? pairs[^1].Key;
                throw new SettingsException(child.Path, null, SettingSources.Of(configuration, valued), "one of " + string.Join(", ", names));
            }
        }
    }

    private static void CheckRules(object settings, IConfiguration configuration, string prefix)
    {
        foreach (var property in Settable(settings.GetType()))
        {
            var key = prefix + property.Name;
            var value = property.GetValue(settings);
            foreach (var rule in property.GetCustomAttributes<ValidationAttribute>())
            {
                if (!rule.IsValid(value))
                {
                    var configured = configuration[key];
                    throw new SettingsException(key, configured ?? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
                        configured is null ? "the defaults" : SettingSources.Of(configuration, key), Expectation(rule, key));
                }
            }
            if (value is not null && IsRecord(property.PropertyType))
            {
                CheckRules(value, configuration, key + ConfigurationPath.KeyDelimiter);
            }
        }
    }

    private static IEnumerable<PropertyInfo> Settable(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(static p => p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0);

    private static bool IsScalar(Type type) => TypeDescriptor.GetConverter(Nullable.GetUnderlyingType(type) ?? type).CanConvertFrom(typeof(string));

    private static bool IsRecord(Type type) =>
        type.IsClass && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>Whether the binder will convert the text: the type's converter, and for a choice one of its names.</summary>
    private static bool Converts(Type type, string value)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null && value.Length == 0)
        {
            return true;
        }
        var target = underlying ?? type;
        if (target.IsEnum)
        {
            return Enum.GetNames(target).Contains(value.Trim(), StringComparer.OrdinalIgnoreCase);
        }
        try
        {
            TypeDescriptor.GetConverter(target).ConvertFromInvariantString(value);
            return true;
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or NotSupportedException or OverflowException)
        {
            return false;
        }
    }

    private static string Expectation(Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        return Type.GetTypeCode(target) switch
        {
            _ when target.IsEnum => "one of " + string.Join(", ", Enum.GetNames(target)),
            TypeCode.Boolean => "true or false",
            TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
                or TypeCode.Int64 or TypeCode.UInt64 => "a whole number",
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
            _ => "a " + target.Name + " value",
        };
    }

    private static string Expectation(ValidationAttribute rule, string key) => rule switch
    {
        RangeAttribute range => $"a value from {range.Minimum} to {range.Maximum}",
        _ => rule.FormatErrorMessage(key),
    };
}
