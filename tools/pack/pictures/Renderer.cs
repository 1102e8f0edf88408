using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Veritale.Pack;

/// <summary>Draws a plain SVG into pixels, with its text in the game's own fonts.</summary>
sealed class Renderer : IDisposable
{
    readonly GameFonts fonts;

    public Renderer(string fontFolder) => fonts = new GameFonts(fontFolder);

    /// <summary>The font files that change what a picture looks like.</summary>
    public IEnumerable<string> FontFiles => fonts.Files;

    public SKBitmap Draw(XDocument svg, string source, SKColor background)
    {
        var root = svg.Root!;
        var (width, height) = Svg.SizeOf(root);
        if (width is not > 0 || height is not > 0) throw new ContentError(source, "<svg>", "give the picture a width and height in pixels");
        root.SetAttributeValue("font-family", (string?)root.Attribute("font-family") ?? GameFonts.Family);

        using var drawing = new SKSvg();
        drawing.Settings.TypefaceProviders = [fonts];
        using var picture = drawing.FromSvg(svg.ToString(SaveOptions.DisableFormatting))
            ?? throw new ContentError(source, "<svg>", "the picture could not be drawn");
        var bitmap = new SKBitmap(new SKImageInfo((int)Math.Ceiling(width.Value), (int)Math.Ceiling(height.Value), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    public static byte[] Encode(SKBitmap bitmap, string builtName)
    {
        var jpeg = IsJpeg(builtName);
        using var data = bitmap.Encode(jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, jpeg ? 90 : 100);
        return data.ToArray();
    }

    public static bool IsJpeg(string builtName) =>
        builtName.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase) || builtName.EndsWith(".jpeg", StringComparison.OrdinalIgnoreCase);

    public void Dispose() => fonts.Dispose();

    /// <summary>
    /// Whatever family a picture names, its text is set in Sarabun, as the game sets it, so Thai marks stack as they do on screen.
    /// A family that names the symbols gets the icon font, whose icons are written by name.
    /// </summary>
    sealed class GameFonts : ITypefaceProvider, IDisposable
    {
        public const string Family = "Sarabun";
        readonly CustomTypefaceProvider regular, bold, icons;

        public GameFonts(string folder)
        {
            Files = [.. new[] { "Sarabun-Regular.ttf", "Sarabun-Bold.ttf", "MaterialSymbolsRounded.ttf" }.Select(name => Path.Combine(folder, name))];
            var missing = Files.FirstOrDefault(file => !File.Exists(file));
            if (missing is not null) throw new FileNotFoundException($"The font {missing} is missing: source scripts/setup restores it.");
            (regular, bold, icons) = (new(Files[0]), new(Files[1]), new(Files[2]));
        }

        public string[] Files { get; }

        public SKTypeface? FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant)
        {
            if (family.Contains("Symbols", StringComparison.OrdinalIgnoreCase)) return icons.Typeface;
            return weight >= SKFontStyleWeight.SemiBold ? bold.Typeface : regular.Typeface;
        }

        public void Dispose()
        {
            regular.Dispose();
            bold.Dispose();
            icons.Dispose();
        }
    }
}
