/*
 * Keeps the named vectors and textures that tune a graphic's effect, and turns them into a
 * SkiaSharp shader for one pass at a time. Text read by MaterialFile ends in the internal
 * constructor, while Grey and Hole skip the file and have no passes. The setters write to two
 * dictionaries and ask for a redraw. CreateShader reads both on each call, so a change shows in
 * the next shader built, not in one already made.
 */
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>What a material does to the graphic that wears it.</summary>
public enum MaterialEffect
{
    None,

    /// <summary>Drains the colour.</summary>
    Grey,

    /// <summary>Cuts a hole at "_Center" of "_Size", in local units: round when "_ShapeType" is 1.</summary>
    Hole,

    /// <summary>Runs the material's own shader.</summary>
    Shader,
}

/// <summary>An effect for graphics and renderers, tuned through named properties.</summary>
public sealed class Material : Asset, ILoadable<Material>
{
    private const string PictureProperty = "_MainTex";
    private const string TimeProperty = "_Time";

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly Dictionary<string, Vector4> values;
    private readonly Dictionary<string, Texture?> textures = [];
    private readonly ShaderProgram[] passes;

    /// <summary>An independent copy, for properties that differ from one graphic to the next.</summary>
    public Material(Material original)
        : this(original.Name, original.Effect, original.values, original.passes)
    {
        // The chained constructor has already copied the values; the passes array is shared. Only
        // the dictionary is new here, so both materials refer to the same Texture objects.
        textures = new(original.textures);
    }

    internal Material(
        string name, MaterialEffect effect, Dictionary<string, Vector4> defaults, params ShaderProgram[] passes)
    {
        Name = name;
        Effect = effect;
        values = new(defaults);
        this.passes = passes;
    }

    public MaterialEffect Effect { get; }

    /// <summary>The shaders that the material can run one at a time, each over the result of the one before.</summary>
    public int PassCount => passes.Length;

    public static Material Grey() => new("GrayImage", MaterialEffect.Grey, []);

    public static Material Hole() => new("Hole", MaterialEffect.Hole, []);

    public static Material Decode(AssetLibrary library, string path) =>
        MaterialFile.Read(Path.GetFileNameWithoutExtension(path), new TextAsset(library.ReadBytes(path)).Text);

    /// <summary>Finds a material file, or makes the built-in "grey" or "hole".</summary>
    public static Material Resolve(AssetLibrary library, string name) => name switch
    {
        "grey" => Grey(),
        "hole" => Hole(),
        _ => library.Load<Material>(library.Naming.File(name)),
    };

    /// <summary>
    /// True also for a property that a pass declares but nothing has set, where GetVector gives
    /// zeros, and for a texture set to null.
    /// </summary>
    public bool Has(string property) =>
        values.ContainsKey(property) || textures.ContainsKey(property)
        || Array.Exists(passes, pass => pass.Declares(property));

    public float GetFloat(string property) => GetVector(property).X;

    public Vector4 GetVector(string property) => values.GetValueOrDefault(property);

    public Color GetColor(string property)
    {
        var value = GetVector(property);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public void SetColor(string property, Color color) =>
        SetVector(property, new Vector4(color.R, color.G, color.B, color.A));

    public void SetVector(string property, Vector4 value)
    {
        // Setting an equal value again costs no redraw. A first value is stored even when it is
        // zero, so that Has finds it.
        if (values.TryGetValue(property, out var old) && old == value) return;

        values[property] = value;
        Screen.RequestRedraw();
    }

    public void SetTexture(string property, Texture? texture)
    {
        textures[property] = texture;
        Screen.RequestRedraw();
    }

    /// <summary>The shader that paints the source region of a picture (white when null) over the target.</summary>
    internal SKShader CreateShader(
        Texture? picture, SKRect source, SKRect target, int pass = 0, MeshRun? run = null)
    {
        // Needs a pass from 0 to PassCount - 1, so a material without passes throws here.
        var program = passes[pass];
        var effect = program.Effect;
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        Span<float> floats = stackalloc float[4];
        // The run's value wins, and ValueOf is asked only when the run gives null. Four floats are
        // then cut to the uniform's width: a width of 2 takes X and Y.
        foreach (var (name, width) in program.Uniforms)
        {
            (run?.ValueOf(name) ?? ValueOf(name, source)).CopyTo(floats);
            if (width == 1) uniforms[name] = floats[0];
            else uniforms[name] = floats[..width];
        }

        using var children = new SKRuntimeEffectChildren(effect);
        var samplers = new List<SKShader>();
        foreach (string name in effect.Children)
        {
            // Without a picture, "_MainTex" falls back to the texture set under that name, and to
            // white if there is none.
            bool isPicture = name == PictureProperty && picture is not null;
            samplers.Add(isPicture ? Sampler(picture, source) : Sampler(GetTexture(name), null));
            children[name] = samplers[^1];
        }

        // Flips Y, as Skia's runs downwards: for a target with left 10, top 20, width 100 and
        // height 50, (0, 0) lands on (10, 70) and (1, 1) on (110, 20).
        var unitToTarget = new SKMatrix(target.Width, 0, target.Left, 0, -target.Height, target.Bottom, 0, 0, 1);
        var shader = effect.ToShader(uniforms, children, unitToTarget);
        // The finished shader holds its own native references, so the samplers can go; the caller
        // disposes of the shader.
        samplers.ForEach(sampler => sampler.Dispose());
        return shader;
    }

    private Vector4 ValueOf(string uniform, SKRect source)
    {
        // Measured from the source region, not the whole texture: 64 by 32 gives (1/64, 1/32, 64,
        // 32).
        if (uniform == PictureProperty + "_TexelSize")
        {
            return new Vector4(1 / source.Width, 1 / source.Height, source.Width, source.Height);
        }

        if (uniform != TimeProperty) return GetVector(uniform);

        // A screen at rest paints nothing, so each read of the time asks for another frame to keep
        // the effect moving.
        Screen.RequestRedraw();
        return new Vector4((float)Clock.GameTime);
    }

    private static SKShader Sampler(Texture? texture, SKRect? region)
    {
        if (texture?.Image is not { } image) return SKShader.CreateColor(SKColors.White);

        var area = region ?? SKRect.Create(texture.Width, texture.Height);
        // Maps the region to the unit square with Y upwards: in a region with left 32, top 0 and
        // sides of 64, pixel (32, 64) becomes (0, 0) and (96, 0) becomes (1, 1).
        var pixelToUnit = new SKMatrix(
            1 / area.Width, 0, -area.Left / area.Width, 0, -1 / area.Height, area.Bottom / area.Height, 0, 0, 1);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling, pixelToUnit);
    }
}
