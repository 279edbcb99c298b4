using SkiaSharp;

namespace Cinevale.Scenes.Title;

/// <summary>The house colours the title card paints with.</summary>
public static class Palette
{
    public static readonly SKColor Ink = SKColor.Parse("#2B1B3D");
    public static readonly SKColor Night = SKColor.Parse("#3A2A5C");
    public static readonly SKColor Violet = SKColor.Parse("#7A4BD6");
    public static readonly SKColor Cream = SKColor.Parse("#FFF6E5");
    public static readonly SKColor Green = SKColor.Parse("#4CC96F");
    public static readonly SKColor Orange = SKColor.Parse("#FFB02E");
    public static readonly SKColor Gold = SKColor.Parse("#FFD23F");
    public static readonly SKColor DaySkyTop = SKColor.Parse("#3E9FE0");
    public static readonly SKColor EveningSkyTop = SKColor.Parse("#1E1433");

    /// <summary>The paper slabs of the plaza along the title picture's bottom.</summary>
    public static readonly SKColor Plaza = SKColor.Parse("#EADBCB");
}
