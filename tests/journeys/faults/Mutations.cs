/*
 * Apply picks one of seven kinds of damage with equal chance and answers new bytes with a short
 * account for the report. Every choice comes from the caller's Random, so the same bytes and the
 * same state of it give the same damage. Adding a draw or a case changes what known seeds do.
 */
using System.Text;

namespace Arrow.Journeys;

/// <summary>Damages a file as a disk, a download or a careless hand might: flipped bits, a cut, garbage.</summary>
internal static class Mutations
{
    private const int MostFlips = 8;
    private const int MostGarbage = 64;

    private static readonly string[] Tokens = ["", "{", "}", "[", "]", "\"", ",", ":", "null", "-1", "2147483648",
        "1e309", "NaN", "\\u0000", "|", "\n", "\u00ff\u00fe"];

    /// <summary>A damaged copy of the bytes, and what was done to them.</summary>
    public static (byte[] Bytes, string How) Apply(byte[] original, Random random)
    {
        var bytes = original.ToList();
        var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
        switch (random.Next(7))
        {
            case 0:
                var flips = 1 + random.Next(MostFlips);
                for (var i = 0; i < flips && bytes.Count > 0; i++)
                {
                    // Two flips may hit the same bit and undo each other.
                    bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                }

                return ([.. bytes], $"{flips} bits flipped");
            case 1:
                // Since at lies below the length, a file that is not empty loses at least its last
                // byte.
                return ([.. bytes.Take(at)], $"cut at {at}");
            case 2:
                var garbage = new byte[1 + random.Next(MostGarbage)];
                random.NextBytes(garbage);
                bytes.InsertRange(at, garbage);
                return ([.. bytes], $"{garbage.Length} random bytes at {at}");
            case 3:
                // Held to what is left: with 10 bytes, at 7 and 20 wanted, 3 go.
                var gap = Math.Min(bytes.Count - at, 1 + random.Next(MostGarbage));
                bytes.RemoveRange(at, gap);
                return ([.. bytes], $"{gap} bytes gone at {at}");
            case 4:
                var token = Tokens[random.Next(Tokens.Length)];
                bytes.InsertRange(at, Encoding.UTF8.GetBytes(token));
                return ([.. bytes], $"'{token}' at {at}");
            case 5:
                return NumberChanged(original, random);
            default:
                return ([], "emptied");
        }
    }

    // A number that parses well but means nonsense: negative, huge or zero.
    private static (byte[] Bytes, string How) NumberChanged(byte[] original, Random random)
    {
        var text = Encoding.UTF8.GetString(original);
        var digits = Enumerable.Range(0, text.Length).Where(i => char.IsAsciiDigit(text[i])).ToList();
        if (digits.Count == 0) return (original, "unchanged");

        var at = digits[random.Next(digits.Count)];
        // The run is replaced from the chosen digit on, and digits before it stay: "1250" chosen
        // at its third digit and given "0" becomes "120". Positions count characters of the
        // decoded text, not bytes.
        var end = at;
        while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
        string[] numbers = ["0", "-1", "-99999", "99999999", "2147483647"];
        var number = numbers[random.Next(numbers.Length)];
        return (Encoding.UTF8.GetBytes(text[..at] + number + text[end..]), $"number at {at} made {number}");
    }
}
