using System.Globalization;

namespace Pellory.Engine;

/// <summary>
/// Reads a material's text: <c>key = value</c> lines, then for a shader <c>---</c> and its SkSL, and for each
/// further pass another <c>---</c> and the SkSL of that pass.
/// </summary>
/// <remarks>
/// The key <c>effect</c> names a <see cref="MaterialEffect"/>; any other gives a property up to four numbers. A
/// shader's <c>main</c> gets coordinates from (0, 0) at the bottom left to (1, 1), and samples textures with the
/// same. <c>_MainTex</c> is the picture being drawn, <c>_MainTex_TexelSize</c> is (1/w, 1/h, w, h) and
/// <c>_Time</c> the game time in seconds.
/// </remarks>
public static class MaterialFile
{
    public const string Extension = ".mat";

    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    /// <exception cref="InvalidDataException">A line cannot be read, or the shader does not compile.</exception>
    public static Material Read(string name, string text)
    {
        string[] sections = text.ReplaceLineEndings("\n").Split("\n---\n");
        string[] lines = sections[0].Split('\n', StringSplitOptions.TrimEntries);
        var effect = MaterialEffect.None;
        var defaults = new Dictionary<string, Vector4>();
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0 || lines[i][0] == '#') continue;

            bool understood = lines[i].Split('=', 2, Tidy) switch
            {
                ["effect", var kind] => Enum.TryParse(kind, ignoreCase: true, out effect),
                [var key, var numbers] => TryParseVector(numbers, out var value) && defaults.TryAdd(key, value),
                _ => false,
            };
            if (!understood) throw new InvalidDataException($"{name}{Extension}({i + 1}): cannot read '{lines[i]}'.");
        }

        var passes = effect == MaterialEffect.Shader
            ? Array.ConvertAll(sections[Math.Min(1, sections.Length - 1)..], source => new ShaderProgram(name, source))
            : [];
        return new Material(name, effect, defaults, passes);
    }

    private static bool TryParseVector(string text, out Vector4 vector)
    {
        vector = default;
        string[] numbers = text.Split([' ', ','], Tidy);
        for (int i = 0; i < numbers.Length; i++)
        {
            if (i == 4 || !float.TryParse(numbers[i], CultureInfo.InvariantCulture, out float number)) return false;

            vector[i] = number;
        }

        return true;
    }
}
