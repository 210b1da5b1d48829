using SkiaSharp;

namespace Pellory.Engine;

/// <summary>The two weights of the interface font.</summary>
public enum FontWeight
{
    /// <summary>For titles, numbers and buttons.</summary>
    ExtraBold,

    /// <summary>For sentences.</summary>
    SemiBold,
}

/// <summary>Chooses the face for each character: the interface font, or one of the system's that has it.</summary>
public static class Fonts
{
    private static readonly FontFace[] InterfaceFaces = [Embedded("ExtraBold"), Embedded("SemiBold")];
    private static readonly Dictionary<(string Language, int CodePoint), FontFace?> Fallbacks = [];
    private static readonly Dictionary<(string Family, int Weight), FontFace> SystemFaces = [];

    /// <summary>
    /// The language of the texts, as a tag such as "ja" or "zh-Hant". It decides which regional form the characters
    /// that Chinese, Japanese and Korean share are drawn in.
    /// </summary>
    public static string Language
    {
        get => PerRun<State>.Value.Language;
        set
        {
            PerRun<State>.Value.Language = value;
            Screen.RequestRedraw();
        }
    }

    /// <summary>
    /// Reads the interface font and starts the system's font matching, which Skia's default face needs as every new
    /// paint takes it, so that the first text drawn waits on neither. Any thread may call this.
    /// </summary>
    public static void WarmUp()
    {
        _ = InterfaceFaces;
        _ = SKTypeface.Default;
    }

    internal static FontFace FaceFor(int codePoint, FontWeight weight)
    {
        var own = InterfaceFaces[(int)weight];
        if (codePoint < 0x80 || own.Has(codePoint)) return own;

        var key = (LanguageOf(codePoint), codePoint);
        FontFace? face;

        // The system's faces are the process's: stages on other threads look them up too.
        lock (Fallbacks)
        {
            if (!Fallbacks.TryGetValue(key, out face)) Fallbacks[key] = face = FindOnSystem(key.Item1, codePoint);
        }

        if (face is null) ReportMissing(codePoint);
        return face ?? own;
    }

    private static string LanguageOf(int codePoint) => codePoint switch
    {
        (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xAC00 and <= 0xD7AF) => "ko",
        >= 0x3040 and <= 0x30FF => "ja",
        _ => Language switch
        {
            "ja" or "ko" => Language,
            "zh-Hant" or "zh-TW" or "zh-HK" => "zh-TW",
            _ => "zh-CN",
        },
    };

    private static FontFace? FindOnSystem(string language, int codePoint)
    {
        // Asking the system is slow, and the face that had the last character nearly always has the next.
        foreach (var ((knownLanguage, _), known) in Fallbacks)
        {
            if (knownLanguage == language && known?.Has(codePoint) == true) return known;
        }

        string family = FamilyFor(language);
        var typeface = SKFontManager.Default.MatchCharacter(family, SKFontStyle.Bold, [language], codePoint);
        if (typeface is null) return null;

        var key = (typeface.FamilyName, typeface.FontWeight);
        if (!SystemFaces.TryGetValue(key, out var face)) SystemFaces[key] = face = new FontFace(typeface);
        return face;
    }

    private static string FamilyFor(string language) => language switch
    {
        "ja" => "Noto Sans CJK JP",
        "ko" => "Noto Sans CJK KR",
        "zh-TW" => "Noto Sans CJK TC",
        _ => "Noto Sans CJK SC",
    };

    private static void ReportMissing(int codePoint)
    {
        var state = PerRun<State>.Value;
        if (state.HasReportedMissing) return;

        state.HasReportedMissing = true;
        Log.Warning($"No installed font has the character U+{codePoint:X4}. "
            + "Chinese, Japanese and Korean need a font such as Noto Sans CJK.");
    }

    // The font lies in the program's own image, which stays loaded for the whole run: Skia reads it there, where a
    // copy would hold the same bytes twice, and reading it as a stream goes through pooled buffers of 128 and 256 KB
    // that the thread would keep for the rest of the run.
    private static unsafe FontFace Embedded(string weight)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf")!;
        using var data = stream is UnmanagedMemoryStream image
            ? SKData.Create((IntPtr)image.PositionPointer, (int)(image.Length - image.Position))
            : SKData.Create(stream);
        return new FontFace(SKTypeface.FromData(data));
    }

    private sealed class State
    {
        public string Language = "en";
        public bool HasReportedMissing;
    }
}
