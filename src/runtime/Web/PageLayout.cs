/*
 * Turns a parsed document into a flat list of placed boxes, all within the constructor call. Walk
 * passes inline elements on to their children, while blocks and pictures take their own place.
 * Text met on the way only waits in runs, and EndParagraph sets it at the current left, right and
 * y. So EndParagraph must run before those fields change for whatever follows the text. The
 * methods share these fields and the last floated picture, and y only ever moves down.
 */
using AngleSharp.Dom;

namespace Anatomo.Runtime.Web;

/// <summary>Something drawn on a page: a text, a picture, or else a rounded patch of colour. Here y counts down from the top.</summary>
readonly record struct PageBox(Rect Area, IElement Element, Color Color, TextLayout? Text = null, Texture? Picture = null);

/// <summary>Sets a document in one column, in a style of our own: style sheets are not read.</summary>
sealed class PageLayout
{
    const float WidestColumn = 940f;
    const float Margin = 40f;
    const float Gap = 14f;
    const float Indent = 34f;
    const float CardPadding = 22f;
    const float WidestFloat = 0.36f;
    /// <summary>
    /// Bounds the recursion of Walk: an element nested deeper than this below the body is skipped
    /// with all it holds.
    /// </summary>
    const int DeepestNesting = 64;
    /// <summary>
    /// A soft limit, tested before an element or a word is added, so the list can end slightly
    /// above it.
    /// </summary>
    const int MostBoxes = 20_000;

    static readonly Color Ink = Color.FromBytes(39, 56, 79);
    static readonly Color Accent = Color.FromBytes(185, 47, 63);
    static readonly Color LinkColor = Color.FromBytes(47, 102, 173);
    static readonly Color CardColor = Color.FromBytes(246, 228, 203);

    readonly IReadOnlyDictionary<string, Texture> pictures;
    readonly List<(string Text, Look Look, IElement Element)> runs = [];
    float left;
    float right;
    float y = Margin;
    Rect floated;

    public PageLayout(IDocument document, IReadOnlyDictionary<string, Texture> pictures, float width)
    {
        this.pictures = pictures;
        // A width of 1280 gives (1280 - 940) / 2 = 170 on each side; a width of 300 gives 30, a
        // tenth.
        left = MathF.Max((width - WidestColumn) / 2f, MathF.Min(Margin, width / 10f));
        right = width - left;
        if (document.Body is { } body)
            Walk(body, new Look(24, false, Ink, 0f), 0);
        // A floated picture does not move y, so it may reach below the last text.
        Height = MathF.Max(y, floated.Max.Y) + Margin;
    }

    public List<PageBox> Boxes { get; } = [];

    /// <summary>Where each element with an id begins.</summary>
    public Dictionary<string, float> Anchors { get; } = [];

    public float Height { get; }

    /// <summary>The right edge for text, which gives way to a picture beside it.</summary>
    float LineEnd => y < floated.Max.Y ? MathF.Min(right, floated.X - 2f * Gap) : right;

    static Look LookOf(IElement element, Look outer)
    {
        var look = element.LocalName switch
        {
            "h1" => outer with { Size = 50, Bold = true },
            "h2" => outer with { Size = 40, Bold = true },
            "h3" or "h4" or "h5" or "h6" => outer with { Size = 27, Bold = true, Color = Accent },
            "b" or "strong" or "em" => outer with { Bold = true },
            "a" => outer with { Bold = true, Color = LinkColor },
            _ => outer,
        };
        // Children inherit the alignment through their look; any value but "center" leaves the
        // inherited one.
        return element.GetAttribute("align") == "center" ? look with { Alignment = 0.5f } : look;
    }

    /// <summary>
    /// The colour is not part of the layout and goes into the PageBox instead. The least wrap
    /// width, twice the text size, keeps a very narrow column from giving a tiny or negative one.
    /// </summary>
    static TextLayout Set(string text, Look look, float width) => TextLayout.Of(text, new TextStyle(null, look.Size)
    {
        Bold = look.Bold,
        Order = TextOrder.Natural,
        Alignment = look.Alignment,
        LineSpacing = 1.1f,
        WrapWidth = MathF.Max(width, 2f * look.Size),
    });

    /// <summary>
    /// A no-break space is not among the separators, so it holds its words together.
    /// </summary>
    static string[] WordsOf(string text) => text.Split([' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    void Walk(IElement element, Look outer, int depth)
    {
        if (depth > DeepestNesting || Boxes.Count > MostBoxes || element.HasAttribute("hidden"))
            return;

        var look = LookOf(element, outer);
        switch (element.LocalName)
        {
            case "script" or "style" or "template":
                break;
            case "a" or "b" or "strong" or "em" or "i" or "u" or "span" or "small" or "code" or "sub" or "sup":
                WalkChildren(element, look, depth);
                break;
            case "img":
                AddPicture(element, look);
                break;
            default:
                // Unknown elements count as blocks too, so "br" or "div" ends the line before it.
                AddBlock(element, look, depth);
                break;
        }
    }

    void WalkChildren(IElement element, Look look, int depth)
    {
        // For an inline element this is the top of its paragraph, as the waiting text has not
        // moved y yet. The first of several equal ids wins.
        if (element.Id is { } id)
            Anchors.TryAdd(id, y);
        foreach (var node in element.ChildNodes)
        {
            if (node is IElement child)
                Walk(child, look, depth + 1);
            else if (node is IText text)
                runs.Add((text.Data, look, element));
        }
    }

    void AddBlock(IElement element, Look look, int depth)
    {
        EndParagraph();
        var (outerLeft, outerRight) = (left, right);
        switch (element.LocalName)
        {
            case "hr":
                // The rule spans the whole column, so it first moves below a floated picture.
                y = MathF.Max(y, floated.Max.Y) + 2f * Gap;
                Boxes.Add(new PageBox(new Rect(left, y, right - left, 4f), element, CardColor));
                y += 2f * Gap;
                return;
            case "aside" or "blockquote":
                AddCard(element, look, depth);
                return;
            case "li":
                // The mark leaves y alone, so the item's text starts beside it, moved right by the
                // indent.
                AddBullet(element, look);
                left += Indent;
                break;
        }

        WalkChildren(element, look, depth);
        EndParagraph();
        (left, right) = (outerLeft, outerRight);
        y += element.LocalName switch
        {
            "p" or "ul" or "ol" or "h1" => Gap,
            "li" or "h2" => Gap / 3f,
            _ => 0f,
        };
    }

    void AddBullet(IElement item, Look look)
    {
        // The number is the place among the list's child elements: the third gets "3.".
        var mark = item.ParentElement is { LocalName: "ol" } list ? $"{list.Children.Index(item) + 1}." : "•";
        var text = Set(mark, look with { Bold = true }, float.PositiveInfinity);
        Boxes.Add(new PageBox(new Rect(new Vector2(left + 4f, y), text.Size), item, Accent, text));
    }

    void AddCard(IElement element, Look look, int depth)
    {
        // The height is known only after the contents are set. The right edge is kept apart
        // because beside a floated picture the card is narrower than the column.
        var (area, index, outerRight) = (new Rect(left, y, LineEnd - left, 0f), Boxes.Count, right);
        (left, right, y) = (area.X + CardPadding, area.Max.X - CardPadding, y + Gap);
        WalkChildren(element, look, depth);
        EndParagraph();
        // Inserted at the remembered index, the card precedes its contents in the list.
        Boxes.Insert(index, new PageBox(area with { Height = y - area.Y }, element, CardColor));
        (left, right, y) = (area.X, outerRight, y + Gap);
    }

    /// <summary>A picture has a line to itself, unless it has align="right": then text runs down its left.</summary>
    void AddPicture(IElement image, Look look)
    {
        EndParagraph();
        if (!pictures.TryGetValue(image.GetAttribute("src") ?? "", out var picture))
            return;

        var floats = image.GetAttribute("align") == "right";
        // A width that is no positive whole number, such as "50%", falls back to the picture's
        // own.
        var wanted = int.TryParse(image.GetAttribute("width"), out var given) && given > 0 ? given : picture.Width;
        // In a column of 940 a floated picture gets at most 338.4, and its height shrinks in
        // proportion.
        var width = MathF.Min(wanted, (right - left) * (floats ? WidestFloat : 1f));
        y = MathF.Max(y, floated.Max.Y);
        var x = Scalar.Lerp(left, right - width, floats ? 1f : look.Alignment);
        var area = new Rect(x, y, width, width * picture.Height / picture.Width);
        Boxes.Add(new PageBox(area, image, Color.White, Picture: picture));
        // Here y stays, so the following text starts level with the picture, and LineEnd narrows
        // its lines until y has passed it.
        if (floats)
            floated = area with { Height = area.Height + Gap };
        else
            y = area.Max.Y + Gap;
    }

    void EndParagraph()
    {
        // Blank runs, such as the line breaks between tags, do not count here, but FlowWords still
        // reads them as spaces.
        var filled = runs.FindAll(run => !string.IsNullOrWhiteSpace(run.Text));
        if (filled is [var (text, look, element)])
        {
            // Set whole, a paragraph of one style wraps and reads correctly in any script.
            var layout = Set(string.Join(' ', WordsOf(text)), look, LineEnd - left);
            var x = Scalar.Lerp(left, LineEnd - layout.Size.X, look.Alignment);
            Boxes.Add(new PageBox(new Rect(new Vector2(x, y), layout.Size), element, look.Color, layout));
            y += layout.Size.Y;
        }
        else if (filled.Count > 1)
        {
            FlowWords();
        }
        runs.Clear();
    }

    void FlowWords()
    {
        // A word may start a new line only after white space. In "see <b>this</b>, now" the comma
        // therefore stays against "this", even past the line's end.
        var (x, lineHeight, isSpaced) = (left, 0f, false);
        foreach (var (text, look, element) in runs.Where(run => run.Text != ""))
        {
            isSpaced |= char.IsWhiteSpace(text[0]);
            foreach (var word in WordsOf(text).TakeWhile(_ => Boxes.Count <= MostBoxes))
            {
                var layout = Set(word, look, LineEnd - left);
                x += isSpaced && x > left ? look.Size * 0.27f : 0f;
                if (isSpaced && x > left && x + layout.Size.X > LineEnd)
                    (x, y, lineHeight) = (left, y + lineHeight, 0f);
                Boxes.Add(new PageBox(new Rect(new Vector2(x, y), layout.Size), element, look.Color, layout));
                (x, lineHeight, isSpaced) = (x + layout.Size.X, MathF.Max(lineHeight, layout.Size.Y), true);
            }
            isSpaced = char.IsWhiteSpace(text[^1]);
        }
        y += lineHeight;
    }

    readonly record struct Look(int Size, bool Bold, Color Color, float Alignment);
}
