using SkiaSharp;
using Veritale.Benchmarks;

// Each row: what is measured, the figure on this machine, the budget, and whether it is met. Naming groups on the command
// line (memory, bare, still, start, thai, rules, saving, message, chat, feed, dialogue, map) measures only those.
string[] groups = ["memory", "bare", "still", "start", "thai", "rules", "saving", "message", "chat", "feed", "dialogue", "map"];
if (args.FirstOrDefault(name => !groups.Contains(name)) is { } unknown)
{
    Console.Error.WriteLine($"No such group: {unknown}. The groups are {string.Join(", ", groups)}.");
    return 2;
}

bool Runs(string group) => args.Length == 0 || args.Contains(group);

var rows = new List<string[]>();
void Row(string name, string figure, string budget, bool? met) => rows.Add([name, figure, budget, met is null ? "-" : met.Value ? "ok" : "over"]);

var pictures = Path.Combine(Path.GetFullPath(Assets.PathOf("..")), "bench");
Directory.CreateDirectory(pictures);
void Keep(SKImage image, string name)
{
    using (image)
    using (var png = image.Encode(SKEncodedImageFormat.Png, 100)) File.WriteAllBytes(Path.Combine(pictures, name + ".png"), png.ToArray());
}

// Memory comes first, before the other measurements have grown the process.
if (Runs("memory"))
{
    const int SceneChanges = 50;
    var (held, first, second) = MemoryBench.SceneChanges(SceneChanges);
    Row($"memory after {SceneChanges} scene changes of each edition, headless", $"{held:0} MB", $"{MemoryBench.BudgetMegabytes} MB", held <= MemoryBench.BudgetMegabytes);
    foreach (var (edition, growth) in new[] { ("edition 1, at the phone", first), ("edition 2, at the town", second) })
    {
        Row(
            $"growth over {SceneChanges} scene changes of {edition}", $"{growth.Kept:+0.00;-0.00} MB kept by the game ({growth.Held:+0;-0} MB by the process)",
            $"none (within {MemoryBench.KeptGrowthMegabytes} MB)", growth.Kept <= MemoryBench.KeptGrowthMegabytes);
    }
}

// The frames that the frame budgets are measured against. The build machine's figures are for comparison, not budgets.
if (Runs("bare"))
{
    const double SoftwareReference = 5.2, GlReference = 2.1;
    using (var surface = SKSurface.Create(new SKImageInfo(540, 960)))
    {
        var median = Times.Median(BareFrame.Measure(surface, () => surface.Flush()));
        Keep(surface.Snapshot(), "bare-frame-software");
        Row("bare frame, software, 540 x 960", $"{median:0.00} ms", $"{SoftwareReference} ms on the build machine", null);
    }

    using var gl = HeadlessGl.TryCreate(out var why);
    if (gl is null) Row("bare frame, OpenGL, 540 x 960", $"not measured: {why}", $"{GlReference} ms on the build machine", null);
    else
    {
        using var surface = SKSurface.Create(gl.Skia, true, new SKImageInfo(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul));
        var median = Times.Median(BareFrame.Measure(surface, gl.Finish));
        Keep(surface.Snapshot(), "bare-frame-opengl");
        Row("bare frame, OpenGL, 540 x 960", $"{median:0.00} ms", $"{GlReference} ms on the build machine", null);
    }
}

if (Runs("still"))
{
    var still = StillScreen.Measure(TimeSpan.FromSeconds(10));
    Row("still screen: frames drawn in 10 s", $"{still.Frames}", "0", still.Frames == 0);
    Row("still screen: CPU", $"{still.CpuPercent:0.00} % of a core", "2 % of a core", still.CpuPercent < 2);
    var phone = StillScreen.Phone(TimeSpan.FromSeconds(10));
    Row("edition 1's phone, waiting: frames drawn in 10 s", $"{phone.Frames}", "0", phone.Frames == 0);
    Row("edition 1's phone, waiting: CPU", $"{phone.CpuPercent:0.00} % of a core", "2 % of a core", phone.CpuPercent < 2);
}

// Both started as a player starts them, each on a new data folder.
if (Runs("start"))
{
    const double BareWindowShare = 1.5;
    if (StartUp.Measure(out var why) is not var (game, bare)) Row("start to first picture (published)", $"not measured: {why}", "1.5 x a bare window", null);
    else Row("start to first picture (published)", $"{game:0.00} s", $"{BareWindowShare * bare:0.00} s (1.5 x a {bare:0.00} s bare window)", game <= BareWindowShare * bare);
}

if (Runs("thai"))
{
    var thai = ThaiSegmenterBench.Run();
    Row($"Thai segmenter: ready ({thai.Words:n0} words)", $"{thai.ReadyMilliseconds:0} ms", "50 ms", thai.ReadyMilliseconds <= 50);
    Row("Thai segmenter: splitting", $"{thai.CharactersPerSecond / 1e6:0.0} M characters/s", "2 M characters/s", thai.CharactersPerSecond >= 2e6);
}

if (Runs("rules"))
{
    var rules = RuleCheckBench.Run();
    Row("one rule check of 200 rules", $"{rules.Rules200:0.00} ms", $"{RuleCheckBench.BudgetMilliseconds} ms", rules.Rules200 <= RuleCheckBench.BudgetMilliseconds);
    // Linear in the rules: twice the rules may take a little more than twice the time, never four times.
    var growth = rules.Rules400 / rules.Rules200;
    Row("rule check, 400 rules over 200", $"{growth:0.0} x", "linear (at most 2.5 x)", growth <= 2.5);
}

if (Runs("saving"))
{
    var saving = SavingBench.Run();
    Row("saving a game of 1,000 messages", $"{saving.SaveMilliseconds:0.0} ms", "100 ms", saving.SaveMilliseconds <= 100);
    Row("loading a game of 1,000 messages", $"{saving.LoadMilliseconds:0.0} ms", "100 ms", saving.LoadMilliseconds <= 100);
    Row("loading the phone's scene with it", $"{saving.SceneMilliseconds:0.0} ms", "100 ms", saving.SceneMilliseconds <= 100);
}

// A new message redraws only the newest messages of a room, so a long room may take little longer than a short one.
if (Runs("message"))
{
    var turns = Times.ByTurns(5, () => ChatBench.NewMessage(50), () => ChatBench.NewMessage(5000));
    var ratio = turns.Ratio(1, 0);
    Row("a new message in a room of 50", $"{Times.Median(turns.All(0)):0.0} ms", "-", null);
    Row("a new message in a room of 5,000", $"{Times.Median(turns.All(1)):0.0} ms ({ratio:0.00} x)", "1.2 x a room of 50", ratio <= 1.2);
}

// Each screen takes turns with the bare frame, which the same renderer draws in the same stretch of time.
const int FrameRounds = 5;
void Frames(string what, Turns turns, int screen)
{
    var (median, bare, ratio) = (Times.Median(turns.All(screen)), Times.Median(turns.All(0)), turns.Ratio(screen, 0));
    Row($"median frame {what}, software", $"{median:0.00} ms ({ratio:0.00} x the bare frame)", $"2 x the bare frame ({bare:0.00} ms)", ratio <= 2);
    var percentile = Times.Percentile99(turns.All(screen));
    Row($"99th percentile frame {what}", $"{percentile:0.00} ms", "16.7 ms", percentile < 16.7);
}

// A screen that takes turns with the bare frame; a picture of its last frame is kept.
void Screen(string what, string picture, Func<(List<double> Times, SKImage Last)> run)
{
    SKImage? last = null;
    var turns = Times.ByTurns(FrameRounds, BareFrame.Software, () =>
    {
        var (times, image) = run();
        last?.Dispose();
        last = image;
        return times;
    });
    Keep(last!, picture);
    Frames(what, turns, 1);
}

if (Runs("chat")) Screen("while scrolling chat", "scrolling-chat", ChatBench.Scrolling);

// A scroll step looks only at the rows near the window, so a long feed scrolls about as fast as a short one.
if (Runs("feed"))
{
    var turns = Times.ByTurns(FrameRounds, BareFrame.Software, () => FeedBench.Scrolling(100), () => FeedBench.Scrolling(10_000));
    Frames("while scrolling a feed of 100", turns, 1);
    var ratio = turns.Ratio(2, 1);
    Row("scrolling a feed of 10,000 posts", $"{Times.Median(turns.All(2)):0.00} ms ({ratio:0.00} x)", "1.2 x a feed of 100", ratio <= 1.2);
    var percentile = Times.Percentile99(turns.All(2));
    Row("99th percentile frame while scrolling a feed of 10,000", $"{percentile:0.00} ms", "16.7 ms", percentile < 16.7);
}

if (Runs("dialogue")) Screen("in a dialogue", "dialogue", DialogueBench.Playing);
if (Runs("map")) Screen("while scrolling the map", "scrolling-map", MapBench.Scrolling);

var widths = Enumerable.Range(0, 4).Select(column => rows.Max(row => row[column].Length)).ToArray();
foreach (var row in rows) Console.WriteLine(string.Join("  ", row.Select((cell, column) => cell.PadRight(widths[column]))).TrimEnd());
return 0;
