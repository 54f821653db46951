namespace SchoolEscape.Game.content.sounds;

/// <summary>A sine by table lookup with linear interpolation: accurate to about 1e-6 and several times faster than Math.Sin.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private const double Scale = Size / (2 * Math.PI);
    private static readonly double[] _table = Build();

    public static double Sin(double radians)
    {
        double x = radians * Scale;
        double floor = Math.Floor(x);
        int i = (int)((long)floor & (Size - 1));
        double frac = x - floor;
        return _table[i] + (_table[i + 1] - _table[i]) * frac;
    }

    private static double[] Build()
    {
        var table = new double[Size + 1];
        for (int i = 0; i <= Size; i++) table[i] = Math.Sin(i / Scale);
        return table;
    }
}
