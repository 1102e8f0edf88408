namespace Veritale.Scripts.Minigame.Translate;

public sealed partial class TranslatableArea
{
    const float EffectSize = 160;
    static readonly Color OriginalColour = Theme.Ink;

    readonly Label originalText;
    readonly Label translatedText;
    // The glass is stretched over the text and takes no part in the area's size.
    readonly Image originalImage = new() { Name = "originalImage", Mode = ImageMode.Simple, Radius = 18, Floats = true };
    readonly Image translatedImage;
    readonly Node effectRoot = new() { Name = "effectRoot", PassesTaps = true };
    readonly Button button = new() { Name = "button", PressedTint = Color.Clear, InertAlpha = 1 };

    /// <summary>The original and its translation share one place, which is as tall as the longer of them.</summary>
    public TranslatableArea(string name, TextStyle style)
    {
        Name = name;
        originalText = new Label("", style) { Name = "originalText" };
        translatedText = new Label("", style with { Color = Theme.BrandDeep }) { Name = "translatedText" };

        // Through the shards while the glass cracks; whole once the mask's own picture is switched off.
        translatedImage = new TextMask(translatedText)
        {
            Name = "translatedImage",
            Sprite = Resources.Picture("edition1/minigame/shards"),
            Mode = ImageMode.Simple,
            Mask = Mask.Alpha,
            Children = [translatedText],
        };
        Add(originalText, translatedImage, originalImage, effectRoot, button);
        stepSprites = [.. Enumerable.Range(1, 3).Select(step => Resources.Picture($"edition1/minigame/crack{step}"))];
    }

    static Box Effect() => new()
    {
        Place = Place.Center(EffectSize, EffectSize),
        Shape = Shape.Circle,
        Color = Color.White.WithAlpha(0.35f),
        Border = new(Color.White, 8),
        PassesTaps = true,
    };

    /// <summary>A picture through which the text below it shows, as tall as that text rather than as the picture.</summary>
    sealed class TextMask(Label text) : Image
    {
        protected override float MeasureWidth() => text.PreferredWidth;

        protected override float MeasureHeight(float atWidth) => text.PreferredHeight(atWidth);
    }
}
