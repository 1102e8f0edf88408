using SkiaSharp;
using Veritale.Benchmarks;

// Each row: what is measured, the figure on this machine, the budget, and whether it is met.
var rows = new List<string[]>();
void Row(string name, string figure, string budget, bool? met) => rows.Add([name, figure, budget, met is null ? "-" : met.Value ? "ok" : "over"]);

var pictures = Path.Combine(Path.GetFullPath(Assets.PathOf("..")), "bench");
Directory.CreateDirectory(pictures);
void Keep(SKImage image, string name)
{
    using (image)
    using (var png = image.Encode(SKEncodedImageFormat.Png, 100)) File.WriteAllBytes(Path.Combine(pictures, name + ".png"), png.ToArray());
}

const double SoftwareReference = 5.2, GlReference = 2.1;
double bareSoftware;
using (var surface = SKSurface.Create(new SKImageInfo(540, 960)))
{
    var (median, last) = BareFrame.Measure(surface, () => surface.Flush());
    Keep(last, "bare-frame-software");
    bareSoftware = median;
    Row("bare frame, software, 540 x 960", $"{median:0.00} ms", $"{SoftwareReference} ms on the build machine", median <= SoftwareReference);
}

using (var gl = HeadlessGl.TryCreate(out var why))
{
    if (gl is null) Row("bare frame, OpenGL, 540 x 960", $"not measured: {why}", $"{GlReference} ms on the build machine", null);
    else
    {
        using var surface = SKSurface.Create(gl.Skia, true, new SKImageInfo(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul));
        var (median, last) = BareFrame.Measure(surface, gl.Finish);
        Keep(last, "bare-frame-opengl");
        Row("bare frame, OpenGL, 540 x 960", $"{median:0.00} ms", $"{GlReference} ms on the build machine", median <= GlReference);
    }
}

var still = StillScreen.Measure(TimeSpan.FromSeconds(10));
Row("still screen: frames drawn in 10 s", $"{still.Frames}", "0", still.Frames == 0);
Row("still screen: CPU", $"{still.CpuPercent:0.00} % of a core", "2 % of a core", still.CpuPercent < 2);

var startUp = StartUp.Measure();
Row(
    "start to first picture (published)", startUp.Seconds is { } seconds ? $"{seconds:0.00} s" : $"not measured: {startUp.Why}",
    $"{StartUp.Budget:0.00} s (1.5 x a {StartUp.BareWindow} s bare window)", startUp.Seconds is { } taken ? taken <= StartUp.Budget : null);

var thai = ThaiSegmenterBench.Run();
Row($"Thai segmenter: ready ({thai.Words:n0} words)", $"{thai.ReadyMilliseconds:0} ms", "50 ms", thai.ReadyMilliseconds <= 50);
Row("Thai segmenter: splitting", $"{thai.CharactersPerSecond / 1e6:0.0} M characters/s", "2 M characters/s", thai.CharactersPerSecond >= 2e6);

var rules = RuleCheckBench.Run();
Row("one rule check of 200 rules", $"{rules.Rules200:0.00} ms", $"{RuleCheckBench.BudgetMilliseconds} ms", rules.Rules200 <= RuleCheckBench.BudgetMilliseconds);
// Linear in the rules: twice the rules may take a little more than twice the time, never four times.
var growth = rules.Rules400 / rules.Rules200;
Row("rule check, 400 rules over 200", $"{growth:0.0} x", "linear (at most 2.5 x)", growth <= 2.5);

var saving = SavingBench.Run();
Row("saving a game of 1,000 messages", $"{saving.SaveMilliseconds:0.0} ms", "100 ms", saving.SaveMilliseconds <= 100);
Row("loading a game of 1,000 messages", $"{saving.LoadMilliseconds:0.0} ms", "100 ms", saving.LoadMilliseconds <= 100);

// A new message redraws only the newest messages of a room, so a long room may take little longer than a short one.
var (small, large) = (ChatBench.NewMessage(50), ChatBench.NewMessage(5000));
Row("a new message in a room of 50", $"{small:0.0} ms", "-", null);
Row("a new message in a room of 5,000", $"{large:0.0} ms ({large / small:0.00} x)", "1.2 x a room of 50", large <= 1.2 * small);

var chat = ChatBench.Scrolling();
Keep(chat.Last, "scrolling-chat");
Row("median frame while scrolling chat, software", $"{chat.Median:0.00} ms", $"{2 * bareSoftware:0.00} ms (2 x the bare frame)", chat.Median <= 2 * bareSoftware);
Row("99th percentile frame while scrolling chat", $"{chat.Percentile99:0.00} ms", "16.7 ms", chat.Percentile99 < 16.7);

// A scroll step looks only at the rows near the window, so a long feed scrolls about as fast as a short one.
var (fewPosts, manyPosts) = (FeedBench.Scrolling(100), FeedBench.Scrolling(10_000));
Row("median frame while scrolling a feed of 100", $"{fewPosts:0.00} ms", $"{2 * bareSoftware:0.00} ms (2 x the bare frame)", fewPosts <= 2 * bareSoftware);
Row("scrolling a feed of 10,000 posts", $"{manyPosts:0.00} ms ({manyPosts / fewPosts:0.00} x)", "1.2 x a feed of 100", manyPosts <= 1.2 * fewPosts);

var widths = Enumerable.Range(0, 4).Select(column => rows.Max(row => row[column].Length)).ToArray();
foreach (var row in rows) Console.WriteLine(string.Join("  ", row.Select((cell, column) => cell.PadRight(widths[column]))).TrimEnd());
return 0;
