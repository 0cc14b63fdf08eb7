using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Trov.Utils;

/// <summary>Fills named placeholders, <c>{name}</c> or <c>{name:format}</c>. Those without a value stay as they are.</summary>
public static class TextTemplateExtensions
{
    /// <summary>Takes the values from the object's public properties.</summary>
    [return: NotNullIfNotNull(nameof(formatString))]
    public static string? Inject(this string? formatString, object? injectionObject) =>
        formatString.Inject(GetPropertyHash(injectionObject));

    [return: NotNullIfNotNull(nameof(formatString))]
    public static string? Inject(this string? formatString, IDictionary? dictionary) =>
        formatString.Inject(dictionary is null ? null : new Hashtable(dictionary));

    [return: NotNullIfNotNull(nameof(formatString))]
    public static string? Inject(this string? formatString, Hashtable? attributes)
    {
        if (formatString is null || attributes is null)
        {
            return formatString;
        }

        foreach (DictionaryEntry attribute in attributes)
        {
            formatString = formatString.InjectSingleValue($"{attribute.Key}", attribute.Value);
        }

        return formatString;
    }

    public static string InjectSingleValue(this string formatString, string key, object? replacementValue) =>
        Regex.Replace(formatString, "{" + Regex.Escape(key) + "(?<format>:.[^}]*)?}", match => Fill(match, replacementValue));

    /// <summary>A format that is malformed, or that the value refuses, leaves the placeholder as written.</summary>
    private static string Fill(Match placeholder, object? value)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, "{0" + placeholder.Groups["format"].Value + "}", value);
        }
        catch (FormatException)
        {
            return placeholder.Value;
        }
    }

    private static Hashtable? GetPropertyHash(object? properties)
    {
        if (properties is null)
        {
            return null;
        }

        var table = new Hashtable();
        foreach (PropertyInfo property in properties.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (property.GetGetMethod()?.GetParameters() is [])
            {
                try
                {
                    table[property.Name] = property.GetValue(properties);
                }
                catch (Exception)
                {
                    // It refuses to be read in this state, or has a type that reflection cannot hold, such as a span.
                }
            }
        }

        return table;
    }
}
