namespace SchoolEscape.Engine.Mathematics;

/// <summary>The one seedable random source. Integer draws include both ends.</summary>
public sealed class GameRandom
{
    private Random _random;

    /// <summary>A source started from a seed, so runs repeat.</summary>
    public GameRandom(int seed) { Seed = seed; _random = new Random(seed); }

    /// <summary>The seed the source was last started from.</summary>
    public int Seed { get; private set; }

    /// <summary>The random source of the engine running on this thread.</summary>
    public static GameRandom Current => Hosting.GameEngine.Current.Random;

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Reseed(int seed) { Seed = seed; _random = new Random(seed); }

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Range(int min, int max) =>
        max <= min ? min : max < int.MaxValue ? _random.Next(min, max + 1) : (int)_random.NextInt64(min, (long)max + 1);

    /// <summary>A float between the two bounds.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in 0..1.</summary>
    public float Value => (float)_random.NextDouble();

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.sqrMagnitude <= 1f) return p;
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.sqrMagnitude <= 1f) return p;
        }
    }
}
