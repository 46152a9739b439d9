using System.Xml.Linq;
using Quorvane.Desktop;
using SkiaSharp;
using Svg.Skia;

namespace Quorvane.Workbench;

/// <summary>
/// Rasterises the drawings in the Sources folder. Each is given the colours and parts of Shared.svg to refer to, the same pen,
/// and a heavier line round its whole silhouette: that is what makes them one set.
/// </summary>
internal sealed class IconMaker : IAssetMaker
{
    public const string Folder = "HudIcons";

    /// <summary>Pixels to a unit of the drawings, which are 128 high.</summary>
    private const float Scale = 2;

    private const float PenWidth = 3.5f;
    private const float RimWidth = 2.5f;
    private const int RimStamps = 24;
    private const string Ink = "#1d1638";

    private static readonly string Home = Path.Combine(Repository.Workbench, "Assets", "Icons");

    /// <summary>The names of all icons, in the order of the alphabet.</summary>
    public static IEnumerable<string> IconNames =>
        Directory.GetFiles(Path.Combine(Home, "Sources"), "*.svg").Select(file => Path.GetFileNameWithoutExtension(file)).Order();

    public string Name => "icons";

    public void Make(string assetsFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(assetsFolder, Folder)).FullName;
        var shared = XElement.Load(Path.Combine(Home, "Shared.svg"));
        foreach (var name in IconNames)
        {
            using var svg = new SKSvg();
            var source = Dress(XElement.Load(Path.Combine(Home, "Sources", name + ".svg")), shared);
            var drawing = svg.FromSvg(source.ToString()) ?? throw new InvalidDataException($"The icon '{name}' cannot be drawn.");
            Png.Save(Rasterise(drawing), Path.Combine(folder, name + ".png"));
        }
    }

    /// <summary>Makes a rim round a silhouette, by having it drawn in ink at offsets all the way round.</summary>
    public static void InkRim(float width, Action<Vector2, SKPaint> draw)
    {
        using var inked = SKColorFilter.CreateBlendMode(SKColor.Parse(Ink), SKBlendMode.SrcIn);
        using var ink = new SKPaint { ColorFilter = inked };
        for (var stamp = 0; stamp < RimStamps; stamp++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * stamp / RimStamps);
            draw(new Vector2(cos, sin) * width, ink);
        }
    }

    private static XElement Dress(XElement source, XElement shared)
    {
        var pen = new XElement(
            source.Name.Namespace + "g",
            new XAttribute("stroke", Ink),
            new XAttribute("stroke-width", PenWidth),
            new XAttribute("stroke-linejoin", "round"),
            new XAttribute("stroke-linecap", "round"),
            source.Elements());
        return new XElement(source.Name, source.Attributes(), shared.Elements(), pen);
    }

    private static Picture Rasterise(SKPicture drawing)
    {
        using var bitmap = new SKBitmap((int)(drawing.CullRect.Width * Scale), (int)(drawing.CullRect.Height * Scale));
        using var canvas = new SKCanvas(bitmap);

        canvas.Clear(SKColors.Transparent);
        canvas.Scale(Scale);
        InkRim(RimWidth, (offset, ink) => canvas.DrawPicture(drawing, offset.X, offset.Y, ink));
        canvas.DrawPicture(drawing);
        return Png.ToPicture(bitmap);
    }
}
