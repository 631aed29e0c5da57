/*
 * Draws a laid-out web page and turns clicks into the element that was hit. Show swaps in a
 * document and its textures; Layout builds the boxes when next read and reuses them until the
 * width changes or Invalidate is called. OnLateFrame takes the height from that layout. Draw and
 * OnPointerClick convert between page coordinates, which run down from the top left, and the
 * canvas's, which run up.
 */
using AngleSharp.Dom;

namespace Anatomo.Runtime.Web;

/// <summary>Draws the part of a page that its parent shows, grows to the page's height, and reports clicks on its elements.</summary>
sealed class PageGraphic : Graphic, IClickHandler
{
    const float CardRadius = 18f;

    readonly Dictionary<string, Texture> pictures = [];
    IDocument? document;
    PageLayout? layout;
    float layoutWidth;

    public event Action<IElement>? Clicked;

    public PageLayout? Layout
    {
        get
        {
            if (document is not null && (layout is null || layoutWidth != Rect.Width))
                (layout, layoutWidth) = (new PageLayout(document, pictures, Rect.Width), Rect.Width);
            return layout;
        }
    }

    public void Show(LoadedPage page)
    {
        DropPictures();
        foreach (var (source, picture) in page.Pictures)
            pictures[source] = new Texture(picture);
        (document, layout) = (page.Document, null);
    }

    public void Invalidate() => layout = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        Rect.ScreenToLocal(pointer.Position, pointer.PressCamera, out var local);
        var point = new Vector2(local.X - Rect.Rect.X, Rect.Rect.Max.Y - local.Y);
        // The last box that holds the point wins, because Draw paints later boxes over earlier
        // ones.
        if (!pointer.IsDragging && Layout?.Boxes.FindLast(box => box.Area.Contains(point)).Element is { } element)
            Clicked?.Invoke(element);
    }

    protected override void OnLateFrame() => Rect.SizeDelta = new Vector2(0f, Layout?.Height ?? 0f);

    protected override void OnDestroyed() => DropPictures();

    protected override void Draw(DisplayList list, Rect area, in Matrix3x2 matrix, Color color)
    {
        if (Layout is not { } page)
            return;

        // The visible strip in page coordinates: a page moved up by 200 in a parent 600 high shows
        // 200 to 800, and boxes wholly outside are skipped.
        var top = Rect.AnchoredPosition.Y;
        var bottom = top + Rect.Parent!.Height;
        foreach (var box in page.Boxes)
        {
            if (box.Area.Max.Y < top || box.Area.Y > bottom)
                continue;

            // With the area's top at 0, a box from 100 to 140 down the page gets Y -140.
            var place = box.Area with { X = area.X + box.Area.X, Y = area.Max.Y - box.Area.Max.Y };
            if (box.Text is not null)
                box.Text.Draw(list, new Vector2(place.X, place.Max.Y), matrix, box.Color * color);
            else if (box.Picture is not null)
                list.DrawTexture(box.Picture, place, matrix, color);
            else
                list.FillRect(place, matrix, box.Color * color, MathF.Min(CardRadius, place.Height / 2f));
        }
    }

    /// <summary>
    /// Show creates these textures, so a new page and the end of this object must both release
    /// them.
    /// </summary>
    void DropPictures()
    {
        foreach (var picture in pictures.Values)
            picture.DestroyNow();
        pictures.Clear();
    }
}
