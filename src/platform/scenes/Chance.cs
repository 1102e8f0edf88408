namespace Veritale.Platform;

/// <summary>Randomness from the host, so that a test can repeat it. Not for secrets.</summary>
public static class Chance
{
    public static Random Source => Game.Current.Host.Random;

    public static float Between(float min, float max) => min + Source.NextSingle() * (max - min);

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new Guid(bytes);
    }
}
