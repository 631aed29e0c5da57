/*
 * Reads an SVG file once and answers questions about its elements. Open parses a path on first use
 * and then returns the same instance, whose constructor indexes the ids and works out the frame
 * from the viewBox. The lookups and number readers throw a ContentException that names the file,
 * mostly with the line, when the content is malformed or a link leads nowhere.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Anatomo.Runtime.Graphics.Svg;

/// <summary>A parsed SVG file: its elements by id, and the frame that maps its pixels to world units.</summary>
sealed class SvgFile
{
    const float DefaultPixelsPerUnit = 100f;

    /// <summary>
    /// Keyed by the path as given and never emptied, so later changes on disk go unseen. Two
    /// threads may parse the same file at once, but both get the one that was stored.
    /// </summary>
    [ProcessWide]
    static readonly ConcurrentDictionary<string, SvgFile> Opened = new();

    readonly Dictionary<string, XElement> byId = [];

    SvgFile(string name, string text)
    {
        Name = name;
        Root = Parse(name, text);
        foreach (var element in Root.Descendants())
        {
            if ((string?)element.Attribute("id") is { } id && !byId.TryAdd(id, element))
                throw Error(element, $"the id '{id}' is used twice");
        }

        var box = Numbers(Root, "viewBox");
        if (box.Length != 4)
            throw Error(Root, "the root needs a viewBox of four numbers");
        PixelsPerUnit = Number(Root, "data-unit", DefaultPixelsPerUnit);
        IsSheet = (string?)Root.Attribute("data-sheet") == "true";
        Size = new Vector2(box[2], box[3]) / PixelsPerUnit;
        // Centres first, then scales and flips y. With the viewBox "0 0 200 100" and 100 pixels
        // per unit, the pixel (200, 0) becomes (100, -50) and then (1, 0.5).
        ToWorld = Matrix3x2.CreateTranslation(-box[0] - box[2] / 2, -box[1] - box[3] / 2)
            * Matrix3x2.CreateScale(1 / PixelsPerUnit, -1 / PixelsPerUnit);
    }

    public string Name { get; }
    public XElement Root { get; }
    public float PixelsPerUnit { get; }
    public bool IsSheet { get; }

    /// <summary>The viewBox in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>From the file's pixels (y down) to world units (y up, origin in the middle of the viewBox).</summary>
    public Matrix3x2 ToWorld { get; }

    public static SvgFile Open(string path) =>
        Opened.GetOrAdd(path, static path => new SvgFile(Content.Describe(path), File.ReadAllText(path)));

    public XElement? Find(string id) => byId.GetValueOrDefault(id);

    public XElement Get(string id) => Find(id) ?? throw new ContentException($"{Name} has nothing with the id '{id}'");

    /// <summary>The element that a "#id" or "url(#id)" written on another element points at.</summary>
    public XElement Follow(XElement from, string link)
    {
        // Both "#a" and "url('#a')" give "a"; a link without '#' is taken whole, because IndexOf
        // then returns -1.
        var id = link[(link.IndexOf('#') + 1)..].TrimEnd(')', '\'', '"');
        return Find(id) ?? throw Error(from, $"nothing has the id '{id}'");
    }

    public XElement TargetOfUse(XElement use)
    {
        // Comparing local names accepts href with or without a namespace prefix.
        var link = use.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href");
        return Follow(use, link?.Value ?? throw Error(use, "<use> needs an href"));
    }

    /// <summary>
    /// The fallback serves only a missing or blank attribute; a malformed one throws.
    /// </summary>
    public float Number(XElement element, string attribute, float fallback = 0f) =>
        Numbers(element, attribute) is [var value, ..] ? value : fallback;

    public float[] Numbers(XElement element, string attribute) =>
        (string?)element.Attribute(attribute) is { } text ? ParseNumbers(element, text) : [];

    /// <summary>
    /// Splits at blanks and commas, so "10,20 30" gives three numbers, while "5px" throws. The
    /// invariant culture keeps the point as decimal sign on every system.
    /// </summary>
    public float[] ParseNumbers(XElement element, string text)
    {
        var words = text.Split([' ', ',', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries);
        return Array.ConvertAll(words, word => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error(element, $"'{word}' is not a plain number"));
    }

    public ContentException Error(XElement element, string message) => new($"{Name}:{((IXmlLineInfo)element).LineNumber}: {message}");

    static XElement Parse(string name, string text)
    {
        try
        {
            return XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException fault)
        {
            throw new ContentException($"{name}:{fault.LineNumber}: {fault.Message}");
        }
    }
}
