namespace Veritale.Benchmarks;

/// <summary>Figures drawn from the milliseconds of many frames or rounds.</summary>
static class Times
{
    /// <summary>
    /// Each measurement made again and again, taking turns, with all that each of them measured. The machine may be busy
    /// with other work; taking turns lets a busy spell slow every side alike, so that their ratios hold better than they
    /// would if each were measured once in its own stretch of time.
    /// </summary>
    public static List<double>[] ByTurns(int rounds, params Func<List<double>>[] sides)
    {
        var times = sides.Select(_ => new List<double>()).ToArray();
        for (var round = 0; round < rounds; round++)
        {
            for (var side = 0; side < sides.Length; side++) times[side].AddRange(sides[side]());
        }

        return times;
    }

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
