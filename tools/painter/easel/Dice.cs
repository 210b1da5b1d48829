namespace Pellory.Painter;

/// <summary>Seeded random numbers that come out the same on every machine and runtime.</summary>
internal sealed class Dice(ulong seed)
{
    private ulong state = seed;

    public static Dice For(string name)
    {
        ulong seed = 0;
        foreach (char letter in name) seed = new Dice(seed + letter).NextSeed();
        return new Dice(seed);
    }

    public ulong NextSeed()
    {
        ulong bits = state += 0x9e3779b97f4a7c15;
        bits = (bits ^ bits >> 30) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ bits >> 27) * 0x94d049bb133111eb;
        return bits ^ bits >> 31;
    }

    /// <summary>From 0 up to, but never reaching, 1.</summary>
    public float Next() => (NextSeed() >> 40) / (float)(1 << 24);
}
