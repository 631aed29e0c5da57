using System.Buffers.Text;

namespace Anatomo.Runtime.Storage;

/// <summary>A list of texts as one text: the Base64 of a marker byte and each entry's length, a bar, then the entries.</summary>
static class PackedStrings
{
    public const int LongestEntry = byte.MaxValue;
    const byte Marker = 3;

    /// <summary>Null when an entry is null or too long.</summary>
    public static string? Pack(IReadOnlyList<string?> entries)
    {
        if (entries.Any(entry => entry is not { Length: <= LongestEntry }))
            return null;
        byte[] header = [Marker, .. entries.Select(entry => (byte)entry!.Length)];
        return $"{Convert.ToBase64String(header)}|{string.Concat(entries)}";
    }

    /// <summary>Null when the text is corrupt.</summary>
    public static string[]? Unpack(string packed)
    {
        var bar = packed.IndexOf('|');
        if (bar < 0 || !Base64.IsValid(packed.AsSpan(0, bar)) || Convert.FromBase64String(packed[..bar]) is not [Marker, .. var lengths])
            return null;

        var entries = new string[lengths.Length];
        var start = bar + 1;
        for (var i = 0; i < lengths.Length; i++)
        {
            if (start + lengths[i] > packed.Length)
                return null;
            entries[i] = packed.Substring(start, lengths[i]);
            start += lengths[i];
        }
        return entries;
    }
}
