using System.Text;

namespace Anatomo.Runtime.Text;

/// <summary>Turns text in reading order into glyphs: splits it by direction and font, and hands each piece to HarfBuzz.</summary>
readonly struct Shaper(Font font, bool bold, string language)
{
    /// <summary>The runs of one line, from left to right.</summary>
    public List<GlyphRun> Shape(string line, bool rightToLeft)
    {
        int[] levels = Bidi.Levels(line, rightToLeft);
        FontFace?[] faces = ChooseFaces(line);
        List<GlyphRun> runs = [];
        for (int start = 0, end = 1; start < line.Length; end++)
        {
            if (end < line.Length && levels[end] == levels[start] && faces[end] == faces[start])
                continue;
            if (faces[start] is { } face)
                runs.Add(face.Shape(line, start, end - start, levels[start], language));
            start = end;
        }

        Bidi.Reorder(runs);
        return runs;
    }

    /// <summary>The advance of each code unit, in ems.</summary>
    public float[] Measure(string paragraph, bool rightToLeft)
    {
        float[] widths = new float[paragraph.Length];
        foreach (GlyphRun run in Shape(paragraph, rightToLeft))
        {
            for (int i = 0; i < run.Glyphs.Length; i++)
                widths[run.Clusters[i]] += run.Advances[i];
        }

        return widths;
    }

    FontFace?[] ChooseFaces(string line)
    {
        var faces = new FontFace?[line.Length];
        FontFace? current = null;
        for (int i = 0; i < line.Length; i++)
        {
            Rune.DecodeFromUtf16(line.AsSpan(i), out Rune character, out _);
            bool staysInRun = Characters.Clings(line[i]) || (line[i] == ' ' && current?.Has(' ') == true);
            if (current == null || !staysInRun)
                current = font.FaceFor(character.Value, bold) ?? font.FaceFor(' ', bold);
            faces[i] = current;
        }

        return faces;
    }
}
