/*
 * Splits a string into TextLine index ranges, so no text is copied, with all widths coming from
 * the given ITextMeasurer. Wrap cuts at newlines and, when wrapping applies, passes each paragraph
 * to WrapParagraph, which fills lines greedily word by word. Ellipsize works afterwards on a
 * single finished line. No state is kept between calls; the caller owns the list, which Wrap
 * clears and refills.
 */
namespace Lumora.Platform.UI;

/// <summary>Breaks text into lines at spaces (and inside words longer than a line) for a given width.</summary>
internal static class TextWrapper
{
    public const string EllipsisText = "…";

    /// <summary>Fills <paramref name="lines"/>; a width of 0 or less, or <paramref name="wrap"/> off, breaks at newlines only.</summary>
    public static void Wrap(string text, float fontSize, FontStyle style, float width, bool wrap, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        // Runs once more after the last newline, so empty text gives one empty line and "a\n"
        // gives two lines, the second empty.
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            if (wrap && width > 0)
            {
                WrapParagraph(text, start, end, fontSize, style, width, measurer, lines);
            }
            else
            {
                lines.Add(new TextLine(start, end - start, measurer.MeasureWidth(text.AsSpan(start, end - start), fontSize, style)));
            }
            if (newline < 0)
            {
                return;
            }
            start = newline + 1;
        }
    }

    /// <summary>Shortens a line so that it and "…" fit <paramref name="width"/>.</summary>
    public static TextLine Ellipsize(string text, TextLine line, float fontSize, FontStyle style, float width, ITextMeasurer measurer)
    {
        var ellipsis = measurer.MeasureWidth(EllipsisText, fontSize, style);
        var length = line.Length;
        // Drops characters from the end until the rest fits; length can reach 0, leaving only the
        // ellipsis, even if that alone is wider than the limit.
        while (length > 0 && measurer.MeasureWidth(text.AsSpan(line.Start, length), fontSize, style) + ellipsis > width)
        {
            length--;
        }
        // Trims spaces so the ellipsis follows the last word directly.
        while (length > 0 && text[line.Start + length - 1] == ' ')
        {
            length--;
        }
        // The width includes the ellipsis, while Length counts only characters of the source text.
        return new TextLine(line.Start, length, measurer.MeasureWidth(text.AsSpan(line.Start, length), fontSize, style) + ellipsis, Ellipsis: true);
    }

    private static void WrapParagraph(string text, int start, int end, float fontSize, FontStyle style, float width, ITextMeasurer measurer, List<TextLine> lines)
    {
        // The loop below adds nothing for an empty paragraph, yet a blank line must keep its
        // place.
        if (start == end)
        {
            lines.Add(new TextLine(start, 0, 0));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var lineEnd = lineStart;
            var cursor = lineStart;
            while (cursor < end)
            {
                var wordEnd = cursor;
                while (wordEnd < end && text[wordEnd] != ' ')
                {
                    wordEnd++;
                }
                // Measures from the line start, inner spaces included. At 10 units a character and
                // width 50, "ab cd efg" accepts "ab cd" at 50, rejects the whole at 90, and starts
                // the next line at "efg".
                if (measurer.MeasureWidth(text.AsSpan(lineStart, wordEnd - lineStart), fontSize, style) <= width)
                {
                    lineEnd = wordEnd;
                    cursor = wordEnd;
                    while (cursor < end && text[cursor] == ' ')
                    {
                        cursor++;
                    }
                    continue;
                }
                // No word has been accepted on this line yet; otherwise the word that failed
                // simply moves to the next line.
                if (lineEnd == lineStart)
                {
                    // A word wider than the line: cut it where it stops fitting, at least one character.
                    lineEnd = lineStart + 1;
                    // At 10 units a character and width 35, "abcdefg" becomes "abc", "def" and
                    // "g". The character taken beforehand keeps the outer loop advancing at any
                    // width.
                    while (lineEnd < wordEnd && measurer.MeasureWidth(text.AsSpan(lineStart, lineEnd + 1 - lineStart), fontSize, style) <= width)
                    {
                        lineEnd++;
                    }
                    cursor = lineEnd;
                }
                break;
            }
            lines.Add(new TextLine(lineStart, lineEnd - lineStart, measurer.MeasureWidth(text.AsSpan(lineStart, lineEnd - lineStart), fontSize, style)));
            // The cursor is past lineEnd when spaces were skipped, so break spaces belong to no
            // line; it also ends the loop for a paragraph of only spaces.
            lineStart = cursor > lineEnd ? cursor : lineEnd;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }
}
