namespace Anatomo.Runtime.Text;

/// <summary>Fills lines greedily; a word wider than a whole line is cut.</summary>
static class LineBreaker
{
    /// <summary>Keeps a text on one line in a box that was sized to it, whatever the rounding.</summary>
    const float Slack = 1.0005f;

    /// <param name="widths">The advance of each code unit; a cluster's whole advance is on its first unit.</param>
    public static List<Range> Break(string text, float[] widths, float maxWidth)
    {
        List<Range> lines = [];
        int start = 0;
        do
        {
            int end = EndOfLine(text, widths, start, maxWidth * Slack);
            lines.Add(start..(start + text.AsSpan(start..end).TrimEnd(" \n").Length));
            start = end;
        }
        while (start < text.Length);
        return lines;
    }

    static int EndOfLine(string text, float[] widths, int start, float maxWidth)
    {
        float width = 0;
        int lastOpportunity = start;
        for (int i = start; i < text.Length; i++)
        {
            if (text[i] == '\n')
                return i + 1;
            if (i > start && Characters.CanBreakBetween(text[i - 1], text[i]))
                lastOpportunity = i;

            width += widths[i];
            if (width > maxWidth && i > start && widths[i] > 0 && text[i] != ' ')
                return lastOpportunity > start ? lastOpportunity : i;
        }

        return text.Length;
    }
}
