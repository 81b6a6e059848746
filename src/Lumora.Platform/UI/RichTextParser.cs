using System.Text;
using Lumora.Platform.Engine;

namespace Lumora.Platform.UI;

/// <summary>
/// Parses the colour and link tags of label text: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>,
/// <c>&lt;color=name&gt;</c> (quotes allowed) closed by <c>&lt;/color&gt;</c>, and <c>&lt;link="id"&gt;…&lt;/link&gt;</c>.
/// Tags nest. Anything that is not a well-formed tag, and a closing tag without its opening, is shown as written;
/// tags left open run to the end of the text.
/// </summary>
public static class RichTextParser
{
    private static readonly Dictionary<string, Color> _namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = Color.Red,
        ["green"] = new Color(0, 0.5f, 0),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = new Color(1, 1, 0),
        ["orange"] = new Color(1, 0.647f, 0),
        ["purple"] = new Color(0.5f, 0, 0.5f),
        ["magenta"] = new Color(1, 0, 1),
        ["cyan"] = new Color(0, 1, 1),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["brown"] = new Color(0.647f, 0.165f, 0.165f),
        ["clear"] = Color.Clear,
    };

    /// <summary>Fills <paramref name="runs"/> and <paramref name="links"/> and returns the text without the tags.</summary>
    public static string Parse(string source, List<TextRun> runs, List<TextLink> links)
    {
        runs.Clear();
        links.Clear();
        var plain = new StringBuilder(source.Length);
        var colors = new List<Color>();
        string? link = null;
        var linkStart = 0;
        var runStart = 0;
        var index = 0;
        while (index < source.Length)
        {
            if (source[index] == '<' && TryReadTag(source, index, out var tag, out var next) && Applies(tag, colors, link))
            {
                // The style changes here: close the run so far with the style before the tag.
                AddRun(runs, runStart, plain.Length, colors.Count > 0 ? colors[^1] : null, link);
                runStart = plain.Length;
                switch (tag.Kind)
                {
                    case TagKind.OpenColor:
                        colors.Add(tag.Color);
                        break;
                    case TagKind.CloseColor:
                        colors.RemoveAt(colors.Count - 1);
                        break;
                    case TagKind.OpenLink:
                        link = tag.LinkId;
                        linkStart = plain.Length;
                        break;
                    default:
                        links.Add(new TextLink(link!, linkStart, plain.Length - linkStart));
                        link = null;
                        break;
                }
                index = next;
                continue;
            }
            plain.Append(source[index]);
            index++;
        }
        AddRun(runs, runStart, plain.Length, colors.Count > 0 ? colors[^1] : null, link);
        if (link is not null)
        {
            links.Add(new TextLink(link, linkStart, plain.Length - linkStart));
        }
        return plain.ToString();
    }

    /// <summary>A colour by name ("red") or hex ("#FF8672"), or false.</summary>
    public static bool TryParseColor(string text, out Color color)
    {
        if (text.StartsWith('#'))
        {
            return Color.TryParseHex(text, out color);
        }
        return _namedColors.TryGetValue(text, out color);
    }

    /// <summary>Whether the tag fits the state: a closing tag needs its opening, links do not nest.</summary>
    private static bool Applies(Tag tag, List<Color> colors, string? link) => tag.Kind switch
    {
        TagKind.OpenColor => true,
        TagKind.CloseColor => colors.Count > 0,
        TagKind.OpenLink => link is null,
        _ => link is not null,
    };

    private static void AddRun(List<TextRun> runs, int start, int end, Color? color, string? link)
    {
        if (end <= start)
        {
            return;
        }
        if (runs.Count > 0 && runs[^1].End == start && runs[^1].Color == color && runs[^1].LinkId == link)
        {
            runs[^1] = runs[^1] with { Length = runs[^1].Length + end - start };
            return;
        }
        runs.Add(new TextRun(start, end - start, color, link));
    }

    private static bool TryReadTag(string source, int start, out Tag tag, out int next)
    {
        tag = default;
        next = start;
        var close = source.IndexOf('>', start + 1);
        if (close < 0)
        {
            return false;
        }
        var body = source.AsSpan(start + 1, close - start - 1);
        next = close + 1;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = new Tag(TagKind.CloseColor, default, null);
            return true;
        }
        if (body.Equals("/link", StringComparison.OrdinalIgnoreCase))
        {
            tag = new Tag(TagKind.CloseLink, default, null);
            return true;
        }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(body[6..]);
            if (value is not null && TryParseColor(value, out var color))
            {
                tag = new Tag(TagKind.OpenColor, color, null);
                return true;
            }
            return false;
        }
        if (body.StartsWith("link=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(body[5..]);
            if (value is not null)
            {
                tag = new Tag(TagKind.OpenLink, default, value);
                return true;
            }
        }
        return false;
    }

    /// <summary>The value without its matching quotes; null for an empty value or unmatched quotes.</summary>
    private static string? Unquote(ReadOnlySpan<char> value)
    {
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
        }
        else if (value.Length > 0 && (value[0] == '"' || value[0] == '\'' || value[^1] == '"' || value[^1] == '\''))
        {
            return null;
        }
        return value.Length == 0 || value.Contains('<') ? null : value.ToString();
    }

    private enum TagKind
    {
        OpenColor,
        CloseColor,
        OpenLink,
        CloseLink,
    }

    private readonly record struct Tag(TagKind Kind, Color Color, string? LinkId);
}
