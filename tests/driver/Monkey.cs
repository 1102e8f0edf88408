namespace Veritale.Driver;

/// <summary>Something that must hold whenever a player has let go and waited: the input is free, time runs.</summary>
public sealed record Invariant(string What, Func<GameDriver, bool> Holds);

/// <summary>
/// A careless player: seeded taps, double taps, drags and waits anywhere on the canvas, and now and then straight on a control,
/// as a player taps what they see. The same seed on the same game gives the same inputs.
/// </summary>
public sealed class Monkey(GameDriver game, int seed)
{
    const int Remembered = 12;

    readonly Random chance = new(seed);
    readonly Queue<string> recent = new();

    /// <summary>How many inputs have been given so far.</summary>
    public int Inputs { get; private set; }

    /// <summary>Whether the player has strayed out of the part of the game that is tried.</summary>
    public Func<bool>? Strays { get; init; }

    /// <summary>Brings a player who strayed back; without it they give no more inputs.</summary>
    public Action? BringsBack { get; init; }

    /// <summary>How often the player strayed.</summary>
    public int Strayed { get; private set; }

    /// <summary>The scenes the inputs were given in.</summary>
    public HashSet<string> Scenes { get; } = [];

    /// <summary>
    /// Gives this many inputs, then lets go and waits for every invariant to hold. An error in the game's log or an invariant that
    /// does not hold fails with the seed and the last inputs, which repeat the fault.
    /// </summary>
    /// <param name="settle">How long the player waits, hands off, before the invariants must hold: a motion may still be running.</param>
    public void Burst(int inputs, IEnumerable<Invariant> invariants, double settle = 5)
    {
        try
        {
            for (var i = 0; i < inputs; i++)
            {
                if (Strays?.Invoke() == true)
                {
                    Strayed++;
                    if (BringsBack is null) break;
                    BringsBack();
                }

                Act();
            }

            var broken = invariants.ToList();
            try
            {
                game.WaitUntil(() => (broken = [.. broken.Where(invariant => !invariant.Holds(game))]).Count == 0, settle, "the invariants");
            }
            catch (PlayException late)
            {
                throw new PlayException($"{late.Message}\nBroken: {string.Join("; ", broken.Select(invariant => invariant.What))}");
            }
        }
        catch (PlayException fault)
        {
            throw new PlayException($"After {Inputs} inputs of seed {seed} (last: {string.Join("; ", recent)}): {fault.Message}");
        }
    }

    void Act()
    {
        Inputs++;
        Scenes.Add(game.SceneName);
        var roll = chance.NextDouble();
        if (roll < 0.6) Tap(Point(), twice: roll >= 0.45);
        else if (roll < 0.8) Drag(Point(), Point());
        else Wait();
    }

    void Tap(Vector2 point, bool twice)
    {
        Remember($"{(twice ? "double tap" : "tap")} {Show(point)}");
        game.TapAt(point);
        if (!twice) return;
        game.Step(chance.Next(1, 8));
        game.TapAt(point);
    }

    void Drag(Vector2 from, Vector2 to)
    {
        var seconds = 0.05 + chance.NextDouble() * 0.3;
        var flings = chance.NextDouble() < 0.5;
        Remember($"drag {Show(from)} to {Show(to)} in {seconds:0.00} s{(flings ? ", flung" : "")}");
        game.Drag(from, to, seconds, flings);
    }

    void Wait()
    {
        // Mostly a glance, now and then a long look.
        var seconds = chance.NextDouble() < 0.9 ? chance.NextDouble() * 0.5 : chance.NextDouble() * 4;
        Remember($"wait {seconds:0.00} s");
        game.Wait(seconds);
    }

    /// <summary>Half the time anywhere on the canvas, else on a control in sight, covered or not.</summary>
    Vector2 Point()
    {
        var canvas = game.Root.Bounds;
        var controls = chance.NextDouble() < 0.5 ? game.Root.Descendants().Where(node => node is IPressable && game.Sees(node)).ToList() : [];
        var area = controls.Count > 0 ? controls[chance.Next(controls.Count)].Bounds.Intersect(canvas) : canvas;
        return area.At(new((float)chance.NextDouble(), (float)chance.NextDouble()));
    }

    static string Show(Vector2 point) => $"({point.X:0}, {point.Y:0})";

    void Remember(string what)
    {
        recent.Enqueue($"#{Inputs} {what} in {game.SceneName}");
        if (recent.Count > Remembered) recent.Dequeue();
    }
}
