/*
 * Cuts a multipart body at each occurrence of the boundary delimiter and turns the bytes between
 * two delimiters into a field. Parse walks the delimiters with IndexOf and hands each slice to
 * Part, which separates headers from data and reads the name, file name and type through Header
 * and Parameter.
 */
using System.Text;

namespace Lumora.Testing.Http;

/// <summary>Splits a "multipart/form-data" body into its parts.</summary>
internal static class MultipartFields
{
    public static List<RecordedField> Parse(byte[] body, string boundary)
    {
        var delimiter = Encoding.ASCII.GetBytes("--" + boundary);
        var fields = new List<RecordedField>();
        var position = IndexOf(body, delimiter, 0);
        while (position >= 0)
        {
            var start = position + delimiter.Length;
            if (start + 2 <= body.Length && body[start] == '-' && body[start + 1] == '-')
            {
                break;
            }
            // Steps over the line break that ends the delimiter line.
            start += 2;
            var next = IndexOf(body, delimiter, start);
            if (next < 0)
            {
                break;
            }
            // The line break before the next delimiter belongs to the delimiter, so it is cut off.
            // With boundary "B" and body "--B\r\nH: v\r\n\r\nhi\r\n--B--", start is 5 and next is
            // 17, which leaves the 10 bytes "H: v\r\n\r\nhi".
            fields.Add(Part(body.AsSpan(start, next - 2 - start)));
            position = next;
        }
        return fields;
    }

    private static RecordedField Part(ReadOnlySpan<byte> part)
    {
        var split = part.IndexOf("\r\n\r\n"u8);
        var headers = Encoding.UTF8.GetString(part[..split]).Split("\r\n");
        var data = part[(split + 4)..].ToArray();
        var disposition = Header(headers, "Content-Disposition") ?? "";
        var name = Parameter(disposition, "name") ?? "";
        var fileName = Parameter(disposition, "filename");
        return new RecordedField(name, fileName is null ? Encoding.UTF8.GetString(data) : "", fileName,
            Header(headers, "Content-Type"), data, disposition);
    }

    private static string? Header(string[] headers, string name) =>
        headers.Where(h => h.StartsWith(name + ":", StringComparison.OrdinalIgnoreCase))
            .Select(h => h[(name.Length + 1)..].Trim())
            .FirstOrDefault();

    /// <summary>
    /// Matching from the start of each trimmed piece keeps "name" from finding "filename=".
    /// </summary>
    private static string? Parameter(string disposition, string name) =>
        disposition.Split(';').Select(p => p.Trim())
            .Where(p => p.StartsWith(name + "=", StringComparison.Ordinal))
            .Select(p => p[(name.Length + 1)..].Trim('"'))
            .FirstOrDefault();

    private static int IndexOf(byte[] haystack, byte[] needle, int from)
    {
        var index = haystack.AsSpan(from).IndexOf(needle);
        return index < 0 ? -1 : from + index;
    }
}
