/*
 * Compares the glyphs and lines that TextLayout produces for text stored in different orders.
 * Prepared leaves the order at its default, which must cope with text already turned into drawing
 * order, while Natural takes text as it is typed. Where both apply, the Natural layout of the
 * original serves as the yardstick, so no glyph numbers are written down.
 */
using System.Text;

namespace Anatomo.Tests.Runtime.Text;

public class TextLayoutTests : GameTest
{
    static readonly TextStyle Prepared = new(null, 20f);
    static readonly TextStyle Natural = Prepared with { Order = TextOrder.Natural };

    [Theory]
    [InlineData("الأمعاء الغليظة")]
    [InlineData("الرِّئَة لا تنام")]
    [InlineData("عمرك 12 سنة (DNA)\nسطر ثانٍ")]
    [InlineData("שלום 2024, עוֹלָם!")]
    public void PreparedRightToLeftTextIsDrawnLikeTheOriginal(string original)
    {
        // The input has lost both its reading order and its plain Arabic letters, so the layout
        // must recover the two: Lines returns the typed text, and the glyphs match the untouched
        // original.
        var prepared = TextLayout.Of(PreparedText.ShapeReversedArabic(PreparedText.Reverse(original)), Prepared);

        Assert.Equal(original.Split('\n'), prepared.Lines);
        Assert.Equal(TextLayout.Of(original, Natural).Glyphs, prepared.Glyphs);
    }

    [Theory]
    [InlineData("किताब", "िकताब")]
    [InlineData("मस्तिष्क की स्थिति", "मस्ितष्क की स्िथित")]
    public void AMovedVowelSignGoesBackBeforeShaping(string original, string prepared) =>
        Assert.Equal(TextLayout.Of(original, Natural).Glyphs, TextLayout.Of(prepared, Prepared).Glyphs);

    /// <summary>
    /// Expected strings run from the last letter to the first, because the input is reversed. In
    /// the second word lam and alef merge, so four letters leave three characters.
    /// </summary>
    [Theory]
    [InlineData("قلب", "\uFE90\uFEE0\uFED7")]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("دَم", "\uFEE1\u064E\uFEA9")]
    public void ArabicLettersTakeTheirContextualForms(string word, string expected) =>
        Assert.Equal(expected, PreparedText.ShapeReversedArabic(PreparedText.Reverse(word)));

    [Fact]
    public void ANumberInsideHebrewKeepsItsDigitOrder()
    {
        // Laying out each character alone rules out reordering, so this is the left-to-right
        // picture: the Hebrew letters swap sides while 12 stays 12.
        ushort[] expected = [.. "ב12א".SelectMany(c => TextLayout.Of(c.ToString(), Natural).Glyphs)];

        Assert.Equal(expected, TextLayout.Of("א12ב", Natural).Glyphs);
    }

    /// <summary>
    /// Three Japanese characters fit in 61, as the second line shows, yet the first line stops
    /// after two: 、 may not begin a line, so は moves down with it.
    /// </summary>
    [Theory]
    [InlineData("small intestine", 100, "small|intestine")]
    [InlineData("心臓は、動く", 61, "心臓|は、動|く")]
    [InlineData("mmmm", 1, "m|m|m|m")]
    public void LinesBreakWhereTheScriptAllows(string text, float width, string lines) =>
        Assert.Equal(lines.Split('|'), TextLayout.Of(text, Prepared with { WrapWidth = width }).Lines);

    [Fact]
    public void WrappedRightToLeftTextBeginsOnTheTopLine()
    {
        // Reversed text holds the last word first, so plain wrapping would put it on top.
        Assert.Equal(["המעי", "הדק"], TextLayout.Of(PreparedText.Reverse("המעי הדק"), Prepared with { WrapWidth = 55 }).Lines);
        Assert.Equal(["המעי", "הדק"], TextLayout.Of(PreparedText.FromRightToLeft("המעי הדק", charactersPerLine: 5), Prepared).Lines);
    }

    [Fact]
    public void OtherFontsStandInForAMissingFamilyOrGlyph()
    {
        var missing = new Font("Missing", "NoSuchFamily");

        // Glyph 0 is what a font draws for a character it lacks.
        Assert.DoesNotContain((ushort)0, TextLayout.Of("aЖبאक骨", Natural with { Font = missing }).Glyphs);
        Assert.True(missing.HasGlyph(new Rune('骨')));
        Assert.False(missing.HasGlyph(new Rune(0x10FFFD)));
    }

    [Fact]
    public void ChineseAndJapaneseGetTheirOwnLetterShapes()
    {
        TextLayout.Language = "ja";
        var japanese = TextLayout.Of("骨", Prepared);
        TextLayout.Language = "zh-hans";

        Assert.NotEqual(japanese.Glyphs, TextLayout.Of("骨", Prepared).Glyphs);
    }
}
