namespace Anatomo.Desktop.Windowing;

/// <summary>Has the system draw the cursor that the game asks for.</summary>
sealed unsafe class SystemCursor
{
    CursorPicture? shown;
    SDL_Cursor* custom;

    public void Show(CursorPicture? picture)
    {
        if (picture == shown)
            return;

        var old = custom;
        shown = picture;
        custom = picture is not null && picture.Texture.Exists() ? Create(picture) : null;
        SDL_SetCursor(custom is null ? SDL_GetDefaultCursor() : custom);
        SDL_DestroyCursor(old);
    }

    static SDL_Cursor* Create(CursorPicture picture)
    {
        var (width, height) = (picture.Texture.Width, picture.Texture.Height);
        fixed (Color32* pixels = picture.Texture.GetPixels())
        {
            var surface = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, width * 4);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            var cursor = SDL_CreateColorCursor(surface, (int)picture.HotSpot.X, (int)picture.HotSpot.Y);
            SDL_DestroySurface(surface);
            return cursor;
        }
    }
}
