/*
 * Checks how translated text looks once it is in a label: order, capitals, wrapping, font, size
 * and background plate. The constructor stores the child's languages, loads the fonts and starts
 * the "Languages" scene, whose fields most tests look up with Find. A test then switches language
 * with Choose or on the label itself and reads the result from the drawn component, often without
 * a step, so those changes must take effect at once.
 */
namespace Anatomo.Tests.Shell;

public class LocalizedTextTests : GameTest
{
    public LocalizedTextTests()
    {
        // The list has to be stored before App.Start, since the settings take their languages from
        // it.
        Preferences.SetString("languagesSetByUser", "en,es,de,he,ar,ja");
        CONTENT_UILabel.preloadFonts();
        App.Start("Languages");
        Step();
    }

    [Theory]
    [InlineData("ar")]
    [InlineData("he")]
    [InlineData("hi")]
    public void EveryTranslationIsDrawnAsItIsWritten(string language)
    {
        var style = new TextStyle(null, 20f);
        var table = QVTranslationManager.updateCurrentLanguage(language);

        Assert.NotEmpty(table);
        // The text as written, laid out in natural order, must give the same lines as the prepared
        // text in the default order. This catches a reordering that is right for one line but
        // wrong once the text wraps.
        Assert.All(table, entry => Assert.Equal(
            TextLayout.Of(entry.Value, style with { Order = TextOrder.Natural }).Lines,
            TextLayout.Of(QVTranslationManager.translate(entry.Key, language, true, true), style).Lines));
    }

    [Theory]
    [InlineData("es", true, true, false)]
    [InlineData("de", false, true, false)]
    [InlineData("he", false, true, true)]
    [InlineData("ar", false, false, true)]
    public void ARichFieldFollowsTheLanguagesConventions(string language, bool capitals, bool wraps, bool rightToLeft)
    {
        // Arabic comes first because its conventions differ from those of Spanish in all three
        // values, so a setting left over from the earlier language shows up.
        Choose("ar");
        Choose(language);

        var field = Find<RichText>();
        Assert.Equal((capitals, wraps, rightToLeft), (field.UpperCase, field.Wrap, field.RightToLeft));
        Assert.Equal(QVTranslationManager.translate("CAMERA_PERMISSION_QUESTION", language, false, false), field.Text);
    }

    [Fact]
    public void ATokensValueKeepsItsReadingOrder()
    {
        Choose("ar");
        var text = Find<LocalizeRichText>();
        text.addTokenReplace("{n}", () => "0");
        // Adding a token again replaces its value: the result is "12/12", with the digits not
        // reversed in Arabic.
        text.addTokenReplace("{n}", () => "12");
        text.setTextKey("{n}/{n}");
        Assert.Equal("12/12", Find<RichText>().Text);

        text.removeTokenReplace("{n}");
        // Removing a token does not redraw the field; updateUI does.
        text.updateUI();
        Assert.Equal("{n}/{n}", Find<RichText>().Text);
    }

    [Fact]
    public void ALabelWithAnUntranslatedPieceIsWhollyEnglish()
    {
        Choose("de");
        var label = Find<CONTENT_UILabelReplaceToken>();
        label.tokenReplacements.Add(new() { token = "#", replaceWith = "NOT_NOW_BUTTON" });

        // The app name piece has no German text, so the whole label falls back to English instead
        // of mixing two languages.
        label.text = "# <<name of app>> #";
        Assert.Equal("Not now Anatomo Not now", label.uiText!.Text);

        label.toUpper = true;
        label.text = "ALLOW_BUTTON";
        Assert.Equal("ERLAUBEN", label.uiText.Text);

        // The new replacement has no translation, which sends the label back to English even
        // though "ALLOW_BUTTON" contains no "#". A change inside the list is noticed only on
        // Refresh.
        label.tokenReplacements[0].replaceWith = "NO_SUCH_KEY";
        label.Refresh();
        Assert.Equal("ALLOW", label.uiText.Text);
    }

    [Fact]
    public void TheFontFollowsTheLanguageAndCapsTheSize()
    {
        var label = Find<CONTENT_UILabel>("Label");
        Assert.Same(Find<LegacyFontLoader>().dynamicFontResource, label.uiText!.Font);
        Choose("ja");
        Assert.Equal("Noto Sans CJK JP", label.uiText.Font!.Name);

        // The size is far above the limit, so SetLanguage must bring it down to the Asian font's
        // nominal size. The code "KO" also shows that case does not matter.
        label.uiText.FontSize = 999;
        label.SetLanguage("KO");
        Assert.Equal(CONTENT_UILabel.asianFont!.NominalSize, label.uiText.FontSize);
        label.SetLanguage("fr");
        Assert.Equal("Dynamic Font", label.uiText.Font.Name);
    }

    [Fact]
    public void APlateIsMadeOnceAndCoversItsText()
    {
        var text = Make<TextRenderer>(made => made.Text = "Heart");
        var plate = SCR_LabelBackground.UpdateInstance(text.Transform, 0, 0, 1f, canvasLabel: false, reveal: false);
        plate.Padding = new Vector2(0.2f);

        // A second call for the same text must return the existing plate, or plates would pile up
        // behind it.
        Assert.Same(plate, SCR_LabelBackground.UpdateInstance(text.Transform, 0, 0, 1f, canvasLabel: false, reveal: false));
        AssertNear(text.Bounds.Size.XY() + plate.Padding, plate.SpriteRenderer!.Bounds.Size.XY());
        plate.SetAlpha(0.5f);
        AssertNear(0.2f, plate.SpriteRenderer.Color.A);
    }

    [Fact]
    public void ACanvasPlateGoesBehindTheTextAndFadesUpToItsOwnOpacity()
    {
        var label = new SceneObject("Label").Transform;
        Make<TextRenderer>(made => made.Text = "Heart", label);
        var plate = SCR_LabelBackground.UpdateInstance(label, 0, 0, 0.8f, canvasLabel: true, reveal: true);
        // Index 0 puts the plate before the text among its siblings, and with reveal set it starts
        // fully transparent.
        Assert.Equal((0, 0f), (plate.Transform.SiblingIndex, plate.canvasLabelRawImage!.Color.A));
        Assert.NotNull(plate.canvasLabelRawImage.Material);

        plate.SetAlpha(0.5f);
        // The alpha scales the plate's own opacity: 0.5 × 0.8 = 0.4.
        AssertNear(0.4f, plate.canvasLabelRawImage.Color.A);
    }

    [Fact]
    public void ARichFieldWithoutAKeyTranslatesItsOwnText()
    {
        QVSettingsManager.sharedInstance.changeToLanguage("de", byUser: false);
        var field = Make<RichText>(made => made.Text = "Liver");
        // The component takes the field's present text as its key when it is added, so language
        // and text must be set before this.
        field.Owner.Add<LocalizeRichText>();
        Assert.Equal("Leber", field.Text);
    }

    [Fact]
    public void AChildsMeshShowsOnTheCanvasWhileEnabled()
    {
        var relay = Make<MeshRendererToCanvasRenderer>(parent: Find<Canvas>().Transform);
        var source = Make<MeshRenderer>(made => made.SharedMesh = Mesh.Load("quad"), relay.Transform);
        Step();
        Assert.Same(source.SharedMesh, relay.Get<MeshGraphic>()!.Mesh);

        relay.Enabled = false;
        // Disabling must clear the canvas mesh at once, without a step.
        Assert.Null(relay.Get<MeshGraphic>()!.Mesh);
    }

    static void Choose(string language) => QVSettingsManager.sharedInstance.changeToLanguage(language, byUser: true);
}
