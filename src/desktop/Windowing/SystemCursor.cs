/*
 * Turns the cursor picture into an SDL colour cursor, and builds a new one only when Show gets a
 * picture unequal to the last.
 */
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

        // Kept aside because it may still be in use until SDL_SetCursor has put another in place.
        var old = custom;
        shown = picture;
        custom = picture is not null && picture.Texture.Exists() ? Create(picture) : null;
        SDL_SetCursor(custom is null ? SDL_GetDefaultCursor() : custom);
        SDL_DestroyCursor(old);
    }

    static SDL_Cursor* Create(CursorPicture picture) => (SDL_Cursor*)SdlSurfaces.Lend(
        picture.Texture, surface => (nint)SDL_CreateColorCursor((SDL_Surface*)surface, (int)picture.HotSpot.X, (int)picture.HotSpot.Y));
}
