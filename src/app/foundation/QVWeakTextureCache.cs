/*
 * Lookups give null for an unknown key and for a texture already collected or destroyed, so
 * callers must be ready to supply it again.
 */
namespace Anatomo.Foundation;

/// <summary>Remembers textures without keeping them alive.</summary>
public static class QVWeakTextureCache
{
    static readonly Dictionary<string, WeakReference<Texture>> _cache = [];

    public static void setTexture(string key, Texture texture) => _cache[key] = new(texture);

    public static Texture? texture(string key) =>
        _cache.TryGetValue(key, out var entry) && entry.TryGetTarget(out var found) ? found.OrNull() : null;
}
