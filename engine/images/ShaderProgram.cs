/*
 * Compiles SkSL source on construction, then scans the same text for uniform declarations, so that
 * a property can be looked up by name with its float count.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>A compiled SkSL shader with the number of floats that each of its uniforms takes.</summary>
internal sealed partial class ShaderProgram
{
    public ShaderProgram(string name, string source)
    {
        Effect = SKRuntimeEffect.CreateShader(source, out string errors)
            ?? throw new InvalidDataException($"The shader of material '{name}' does not compile: {errors}");
        foreach (Match match in UniformPattern().Matches(source))
        {
            string uniform = match.Groups["name"].Value;
            var width = match.Groups["width"];
            // Matches that the compiled effect does not report, such as a commented-out
            // declaration, are skipped; "float3" gives '3' - '0' = 3, a plain "float" 1.
            if (Effect.Uniforms.Contains(uniform)) Uniforms[uniform] = width.Success ? width.Value[0] - '0' : 1;
        }
    }

    public SKRuntimeEffect Effect { get; }

    public Dictionary<string, int> Uniforms { get; } = [];

    public bool Declares(string property) => Uniforms.ContainsKey(property) || Effect.Children.Contains(property);

    /// <summary>
    /// Arrays, matrices and integer uniforms do not match, so they get no entry in Uniforms.
    /// </summary>
    [GeneratedRegex(@"uniform\s+(?:float|half|vec)(?<width>[234])?\s+(?<name>\w+)\s*;")]
    private static partial Regex UniformPattern();
}
