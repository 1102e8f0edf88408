namespace Veritale.Platform;

/// <summary>A handful of sparks, hearts or confetti thrown from the middle of this node.</summary>
public class ParticleBurst : Node
{
    public ParticleBurst() => (PassesTaps, Floats) = (true, true);

    /// <summary>Makes one particle in the colour it is given.</summary>
    public Func<Color, Node> Particle { get; init; } = color => new Box { Size = new(18), Shape = Shape.Circle, Color = color };

    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];
    public int Count { get; init; } = 12;
    public float Seconds { get; init; } = 0.6f;

    /// <summary>How far the fastest particles fly.</summary>
    public float Reach { get; init; } = 140;

    /// <summary>The middle of the fan, in degrees anticlockwise from the right.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The width of the fan in degrees.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>How far a particle has dropped by the end.</summary>
    public float Fall { get; init; }

    /// <summary>The most that a particle turns, in degrees.</summary>
    public float Spin { get; init; }

    public Tween Play()
    {
        var burst = new Sequence(this);
        for (var i = 0; i < Count; i++) burst.Join(Throw(Particle(Colors[i % Colors.Count]), (i + Chance.Between(0, 1)) / Count));
        return burst;
    }

    public void Clear()
    {
        Tween.Kill(this);
        DestroyChildren();
    }

    protected override void OnDisable() => DestroyChildren();

    Tween Throw(Node particle, float placeInFan)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + (placeInFan - 0.5f) * Spread));
        var flight = new Vector2(cos, sin) * Reach * Chance.Between(0.45f, 1);
        var turn = Chance.Between(-Spin, Spin);
        particle.Alpha = 0;
        Add(particle);
        return Tween.Progress(particle, Seconds * Chance.Between(0.7f, 1), t =>
        {
            particle.Position = flight * Ease.OutCubic.At(t) - new Vector2(0, Fall * t * t);
            particle.Rotation = turn * t;
            particle.Alpha = Math.Min(1, 3 * (1 - t));
        }).Eased(Ease.Linear).OnComplete(particle.Destroy);
    }
}
