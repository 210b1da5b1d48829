/*
 * Builds two 512 by 512 tables once and answers from them by interpolation. Lattice holds raw
 * random numbers; Billows sums six octaves of them in advance, so Field needs one blend of four
 * cells where Curve adds up its octaves on each call. The seed is fixed, which makes the results
 * repeatable.
 */
namespace Pellory.Painter;

/// <summary>Smooth, repeatable randomness for coastlines, clouds and mist.</summary>
internal static class Noise
{
    private const int Size = 512;
    private const int Mask = Size - 1;

    private static readonly float[] Lattice = MakeLattice();
    /// <summary>
    /// Must stay below Lattice: static fields are initialised in the order written, and MakeBillows
    /// reads Lattice.
    /// </summary>
    private static readonly float[] Billows = MakeBillows();

    /// <summary>A curve between about -1 and 1 with one swell a unit, and finer ones by roughness (0 to 1).</summary>
    public static float Curve(float x, float roughness = 0.5f)
    {
        float sum = 0;
        float weight = 1;
        for (int octave = 0; octave < 6; octave++)
        {
            // The row is a whole number (0, 7, 14 and so on), so each octave reads one lattice row
            // of its own.
            sum += weight * (Smoothed(x, octave * 7, Mask) * 2 - 1);
            weight *= roughness;
            x *= 2.1f;
        }

        return sum * (1 - roughness / 2);
    }

    /// <summary>A cloudy field between 0 and 1 that repeats every 512 units; its largest forms span 64.</summary>
    public static float Field(float x, float y)
    {
        int column = (int)MathF.Floor(x);
        int row = (int)MathF.Floor(y);
        return Between(Billows, column, row, x - column, y - row, Mask);
    }

    private static float Smoothed(float x, float y, int mask)
    {
        int column = (int)MathF.Floor(x);
        int row = (int)MathF.Floor(y);
        return Between(Lattice, column, row, Ease(0, 1, x - column), Ease(0, 1, y - row), mask);
    }

    /// <summary>
    /// Masking also wraps negative indices: -1 &amp; 511 is 511. It needs mask + 1 to be a power of
    /// two.
    /// </summary>
    private static float Between(float[] grid, int column, int row, float across, float down, int mask)
    {
        int left = column & mask;
        int right = column + 1 & mask;
        int upper = (row & mask) * Size;
        int lower = (row + 1 & mask) * Size;
        return Lerp(
            Lerp(grid[upper + left], grid[upper + right], across),
            Lerp(grid[lower + left], grid[lower + right], across),
            down);
    }

    private static float[] MakeLattice()
    {
        var dice = new Dice(7);
        return [.. Enumerable.Range(0, Size * Size).Select(_ => dice.Next())];
    }

    private static float[] MakeBillows()
    {
        var field = new float[Size * Size];
        for (int index = 0; index < field.Length; index++)
        {
            float sum = 0.5f;
            float weight = 0.5f;
            for (int cells = 8; cells <= 256; cells *= 2)
            {
                float scale = (float)cells / Size;
                // At 8 cells the scale is 1/64, so a cell spans 64 units, and the mask of 7 wraps
                // after 8 cells, which makes opposite edges of the field meet.
                sum += weight * (Smoothed(index % Size * scale + 0.37f, index / Size * scale, cells - 1) - 0.5f);
                weight *= 0.56f;
            }

            field[index] = sum;
        }

        return field;
    }
}
