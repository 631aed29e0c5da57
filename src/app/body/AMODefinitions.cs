namespace Anatomo.Body;

/// <summary>What all the body's scenes agree on: its layers, the keys of a child's choices, and the colours to choose from.</summary>
public static class AMODefinitions
{
    /// <summary>In seconds.</summary>
    public const float longPressDuration = 0.5f;

    public const int swallowsRequiredToBurpMin = 2;
    public const int swallowsRequiredToBurpMax = 9;

    /// <summary>The neutral skin colour that the tones multiply.</summary>
    public static readonly Color baseSkinColor = Rgb(230, 176, 139);

    /// <summary>The skin tones, lightest first. The two tables of nail colours go with them, index for index.</summary>
    public static readonly Color[] skinMultiplyColors =
    [
        Rgb(254, 251, 235), Rgb(255, 244, 236), Rgb(255, 219, 175), Rgb(229, 172, 121),
        Rgb(194, 144, 118), Rgb(142, 83, 50), Rgb(57, 40, 34),
    ];

    public static readonly Color[] nailColorsOpaque =
    [
        Rgb(216, 172, 153), Rgb(209, 163, 146), Rgb(216, 162, 133), Rgb(219, 147, 120),
        Rgb(207, 141, 120), Rgb(189, 129, 110), Rgb(121, 80, 66),
    ];

    public static readonly Color[] nailColors =
    [
        Rgb(242, 213, 208), Rgb(229, 200, 194), Rgb(237, 206, 191), Rgb(251, 200, 185),
        Rgb(251, 200, 185), Rgb(251, 200, 185), Rgb(191, 135, 113),
    ];

    public static readonly Color[] eyeColors =
    [
        Rgb(125, 187, 255), Rgb(35, 182, 133), Rgb(218, 114, 39), Rgb(187, 196, 228), Rgb(255, 176, 37),
    ];

    [Flags]
    public enum BodyLayer
    {
        Circulatory = 1,
        Digestive = 2,
        Genitals = 4,
        Immune = 8,
        Muscular = 16,
        Nervous = 32,
        Respiratory = 64,
        Skeletal = 128,
        Skin = 256,
    }

    public static string avatarIndexKey => "kAvatarIndexKey";

    public static string genderKey => "Gender";

    public static string skinColorKey => "Skin Color";

    public static string eyeColorKey => "Eye Color";

    public static string lastFoodEatenColorKey => "Last Food Eaten Color";

    public static string lastFoodEatenTypeKey => "Last Food Eaten Type";

    public static string stomachLiquidColorKey => "Last Stomach Liquid Color";

    public static string stomachLiquidLevelKey => "Last Stomach Liquid Level";

    public static string triangleReceptorTag => "TriangleReceptor";

    public static string squareReceptorTag => "SquareReceptor";

    public static string circleReceptorTag => "CircleReceptor";

    /// <summary>The translation key of a single layer's heading; empty for none or several.</summary>
    public static string layerName(BodyLayer layer) => layer switch
    {
        BodyLayer.Circulatory => "Circulatory System",
        BodyLayer.Digestive => "Digestive System",
        BodyLayer.Genitals => "Urogenital System",
        BodyLayer.Immune => "Immune System",
        BodyLayer.Muscular => "Muscular System",
        BodyLayer.Nervous => "Nervous System",
        BodyLayer.Respiratory => "Respiratory System",
        BodyLayer.Skeletal => "Skeletal System",
        BodyLayer.Skin => "Skin",
        _ => "",
    };

    /// <summary>The inverse of <see cref="layerName"/>; 0 for any other text.</summary>
    public static BodyLayer layerForName(string? name) => Array.Find(Enum.GetValues<BodyLayer>(), layer => layerName(layer) == name);

    static Color Rgb(byte red, byte green, byte blue) => new Color32(red, green, blue, 255);
}
