using SkiaSharp;

namespace Veritale.Platform;

/// <summary>
/// A drawing made once at the size that it shows at on screen and then copied to the nearest whole pixel, as text and pictures
/// are placed. In software a copy is several times cheaper than filling smooth outlines anew each frame. Only an upright
/// drawing of a modest size is copied, and only once it has been drawn twice alike, so that one that changes with every frame
/// is drawn directly. The copies of one game share a budget of memory, past which drawings are drawn directly too.
/// </summary>
sealed class ScreenCopy : IDisposable
{
    // Past this many pixels, filling the outline directly costs about what the copy does.
    const float LargestArea = 200 * 200;

    object? key, lastSeen;
    SKImage? copy;
    Held? held;

    /// <summary>Copies the drawing of <paramref name="area"/>, and up to <paramref name="margin"/> around it, onto the canvas.</summary>
    /// <param name="key">All that the drawing depends on besides the area's size and the canvas's scale.</param>
    /// <returns>False where a copy would not do, so that the caller draws directly.</returns>
    public bool TryDraw(SKCanvas canvas, SKRect area, float margin, object key, float alpha, Action<SKCanvas, SKRect> paint)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.ScaleX <= 0 || m.ScaleY <= 0) return false;
        var onScreen = m.MapRect(SKRect.Inflate(area, margin, margin));
        if (onScreen.Width * onScreen.Height > LargestArea || onScreen.Width < 1 || onScreen.Height < 1) return false;

        var full = (key, area.Size, margin, m.ScaleX, m.ScaleY);
        if (copy is null || !full.Equals(this.key))
        {
            if (!full.Equals(lastSeen))
            {
                lastSeen = full;
                return false;
            }

            var info = new SKImageInfo((int)MathF.Ceiling(onScreen.Width), (int)MathF.Ceiling(onScreen.Height));
            var budget = held?.Budget ?? Game.CurrentOrNull?.Service<CopyBudget>();
            if (budget is null || !budget.TryTake(info.BytesSize64 - (held?.Bytes ?? 0))) return false;
            copy?.Dispose();
            held = new(budget, info.BytesSize64);
            using var surface = SKSurface.Create(info);
            surface.Canvas.Scale(m.ScaleX, m.ScaleY);
            surface.Canvas.Translate(margin - area.Left, margin - area.Top);
            paint(surface.Canvas, area);
            copy = surface.Snapshot();
            this.key = full;
        }

        var state = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(copy, MathF.Round(onScreen.Left), MathF.Round(onScreen.Top), new SKSamplingOptions(SKFilterMode.Nearest), Graphic.Paint(Color.White, alpha));
        canvas.RestoreToCount(state);
        return true;
    }

    public void Dispose()
    {
        copy?.Dispose();
        copy = null;
        key = lastSeen = null;
        held?.Budget.TryTake(-held.Bytes);
        held = null;
    }

    sealed record Held(CopyBudget Budget, long Bytes);
}

/// <summary>The memory that one game's copies of drawings may hold together.</summary>
sealed class CopyBudget
{
    const long Most = 24L * 1024 * 1024;

    long bytes;

    /// <summary>Takes more bytes, if the budget has room for them; a negative number gives bytes back.</summary>
    public bool TryTake(long more)
    {
        if (more > 0 && bytes + more > Most) return false;
        bytes += more;
        return true;
    }
}
