namespace Veritale.Benchmarks;

/// <summary>Figures drawn from the milliseconds of many frames or rounds.</summary>
static class Times
{
    /// <summary>
    /// Each measurement made again and again, taking turns. The machine may be busy with other work; taking turns lets a busy
    /// spell slow every side alike, and a ratio taken within each round, between measurements made one just after the other,
    /// holds better still than one taken between the measurements of the whole run.
    /// </summary>
    public static Turns ByTurns(int rounds, params Func<List<double>>[] sides) =>
        new([.. Enumerable.Range(0, rounds).Select(_ => sides.Select(side => side()).ToArray())]);

    public static double Median(IEnumerable<double> times)
    {
        var sorted = times.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>The time within which 99 in 100 were done.</summary>
    public static double Percentile99(IEnumerable<double> times)
    {
        var sorted = times.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * 0.99) - 1];
    }
}

/// <summary>What each side of some measurements made by turns gave in each round.</summary>
sealed class Turns(List<double>[][] rounds)
{
    /// <summary>Everything that one side measured, in all rounds.</summary>
    public List<double> All(int side) => [.. rounds.SelectMany(round => round[side])];

    /// <summary>The median, over the rounds, of the ratio between the medians of two sides in the same round.</summary>
    public double Ratio(int side, int other) => Times.Median(rounds.Select(round => Times.Median(round[side]) / Times.Median(round[other])));
}
