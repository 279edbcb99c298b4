using System.Globalization;
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Playtest;

/// <summary>
/// One picture a minute of film: every frame of that minute small, in rows, each captioned with its number and
/// game time, so a whole run can be looked over at a glance.
/// </summary>
public sealed class ContactSheets(string folder)
{
    public const int Columns = 8;
    public const int ThumbWidth = 180;
    public const int ThumbHeight = 320;
    public const int Caption = 28;
    public const int Gap = 6;

    private readonly List<(SKBitmap Picture, string Caption)> thumbs = [];
    private int minute = -1;

    public List<string> Written { get; } = [];

    /// <summary>Adds a frame to its minute's sheet; the sheet before is written out once a new minute starts.</summary>
    public void Add(int frameMinute, SKBitmap frame, string caption)
    {
        if (frameMinute != minute)
            Flush();
        minute = frameMinute;
        var thumb = new SKBitmap(ThumbWidth, ThumbHeight);
        using (var canvas = new SKCanvas(thumb))
        using (var image = SKImage.FromBitmap(frame))
            canvas.DrawImage(
                image,
                new SKRect(0, 0, ThumbWidth, ThumbHeight),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
        thumbs.Add((thumb, caption));
    }

    /// <summary>Writes the sheet of the current minute, if it has any frame.</summary>
    public void Flush()
    {
        if (thumbs.Count == 0)
            return;
        var rows = (thumbs.Count + Columns - 1) / Columns;
        var width = Columns * (ThumbWidth + Gap) + Gap;
        var height = rows * (ThumbHeight + Caption + Gap) + Gap;
        using var sheet = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(sheet))
        using (var font = new SKFont(Fonts.Bold, 20))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(new SKColor(0x20, 0x20, 0x28));
            for (var i = 0; i < thumbs.Count; i++)
            {
                var x = Gap + i % Columns * (ThumbWidth + Gap);
                var y = Gap + i / Columns * (ThumbHeight + Caption + Gap);
                using (var image = SKImage.FromBitmap(thumbs[i].Picture))
                    canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
                canvas.DrawText(
                    thumbs[i].Caption,
                    x + 4,
                    y + ThumbHeight + 21,
                    SKTextAlign.Left,
                    font,
                    paint
                );
            }
        }
        var file = Path.Combine(
            folder,
            string.Create(CultureInfo.InvariantCulture, $"sheet-minute-{minute:00}.png")
        );
        File.WriteAllBytes(file, Snapshot.Png(sheet));
        Written.Add(file);
        foreach (var (picture, _) in thumbs)
            picture.Dispose();
        thumbs.Clear();
    }
}
