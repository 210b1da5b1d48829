using System.Runtime.InteropServices;
using System.Text.Json;
using System.Xml.Linq;

namespace Pellory.Dev;

/// <summary>
/// The licence texts of what a program bundles: the packages that put files beside it, the font that its
/// engine carries, and the .NET runtime.
/// </summary>
internal static class Licences
{
    // Files of a package's root folder that hold its licence or the notices of what it contains.
    private static readonly string[] LicenceFiles = ["LICENSE*", "LICENCE*", "THIRD-PARTY-NOTICES*", "NOTICE*"];

    // Packages with no runtime files that are bundled all the same: the engine carries the font inside it.
    private static readonly string[] Embedded = ["Uno.Fonts.OpenSans"];

    private static string NuGetFolder => Environment.GetEnvironmentVariable("NUGET_PACKAGES") is { Length: > 0 } set
        ? set
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");

    /// <summary>Writes a text file for each bundled package, and the runtime's, to the folder.</summary>
    /// <param name="assetsFile">The restore's project.assets.json for the program.</param>
    /// <param name="runtime">The runtime identifier it was built for.</param>
    public static void Write(string assetsFile, string runtime, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, version) in Bundled(assetsFile, runtime))
        {
            var package = Path.Combine(NuGetFolder, name.ToLowerInvariant(), version);
            File.WriteAllText(Path.Combine(folder, $"{name}.txt"), Describe(name, version, package));
        }

        var dotnet = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var runtimeText = string.Join("\n\n", new[] { "LICENSE.txt", "ThirdPartyNotices.txt" }
            .Select(file => Path.Combine(dotnet, file))
            .Where(File.Exists)
            .Select(File.ReadAllText));
        File.WriteAllText(Path.Combine(folder, "dotnet-runtime.txt"), runtimeText);
    }

    private static IEnumerable<(string Name, string Version)> Bundled(string assetsFile, string runtime)
    {
        using var assets = JsonDocument.Parse(File.ReadAllText(assetsFile));
        var target = assets.RootElement.GetProperty("targets").EnumerateObject()
            .First(target => target.Name.EndsWith($"/{runtime}", StringComparison.Ordinal)).Value;

        foreach (var library in target.EnumerateObject())
        {
            var name = library.Name.Split('/');
            if (library.Value.GetProperty("type").GetString() != "package") continue;
            if (HasFiles(library.Value)) yield return (name[0], name[1]);
        }

        foreach (var name in Embedded) yield return (name, CentralVersion(name));
    }

    // A package bundles something when it gives the program a library; "_._" marks a group left empty on purpose.
    private static bool HasFiles(JsonElement library)
    {
        foreach (var group in (string[])["runtime", "native", "runtimeTargets"])
        {
            if (!library.TryGetProperty(group, out var files)) continue;
            if (files.EnumerateObject().Any(file => !file.Name.EndsWith("_._", StringComparison.Ordinal))) return true;
        }

        return false;
    }

    private static string CentralVersion(string name) =>
        XDocument.Load(Path.Combine(Pellory.Baker.Repository.Root, "Directory.Packages.props"))
            .Descendants("PackageVersion")
            .First(package => (string?)package.Attribute("Include") == name)
            .Attribute("Version")!.Value;

    private static string Describe(string name, string version, string package)
    {
        var nuspec = XDocument.Load(Directory.GetFiles(package, "*.nuspec").Single());
        string? Meta(string element) => nuspec.Descendants().FirstOrDefault(e => e.Name.LocalName == element)?.Value;

        var heading = $"{name} {version}\n{Meta("projectUrl")}\n{Meta("copyright")}".TrimEnd();
        var texts = LicenceFiles
            .SelectMany(pattern => Directory.GetFiles(package, pattern))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllText)
            .ToList();
        if (texts.Count == 0) texts.Add(StandardText(Meta("license") ?? "", Meta("copyright") ?? ""));
        if (name == "ppy.SDL3-CS") texts.Add(SdlText);

        return $"{heading}\n\n{string.Join("\n\n", texts)}";
    }

    // The bindings' package carries SDL's own libraries, which come under the zlib licence.
    private const string SdlText = """
        The SDL libraries beside the program:

        Copyright (C) 1997-2025 Sam Lantinga <slouken@libsdl.org>

        This software is provided 'as-is', without any express or implied warranty. In no event will the authors be
        held liable for any damages arising from the use of this software.

        Permission is granted to anyone to use this software for any purpose, including commercial applications, and
        to alter it and redistribute it freely, subject to the following restrictions:

        1. The origin of this software must not be misrepresented; you must not claim that you wrote the original
           software. If you use this software in a product, an acknowledgment in the product documentation would be
           appreciated but is not required.
        2. Altered source versions must be plainly marked as such, and must not be misrepresented as being the
           original software.
        3. This notice may not be removed or altered from any source distribution.
        """;

    // A package that names its licence by an expression ships no text of it: the usual texts are written out here.
    private static string StandardText(string expression, string copyright) => expression switch
    {
        "MIT" => $"""
            MIT License

            {copyright}

            Permission is hereby granted, free of charge, to any person obtaining a copy of this software and
            associated documentation files (the "Software"), to deal in the Software without restriction, including
            without limitation the rights to use, copy, modify, merge, publish, distribute, sublicense, and/or sell
            copies of the Software, and to permit persons to whom the Software is furnished to do so, subject to the
            following conditions:

            The above copyright notice and this permission notice shall be included in all copies or substantial
            portions of the Software.

            THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR IMPLIED, INCLUDING BUT NOT
            LIMITED TO THE WARRANTIES OF MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO
            EVENT SHALL THE AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY, WHETHER
            IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING FROM, OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE
            USE OR OTHER DEALINGS IN THE SOFTWARE.
            """,
        "Apache-2.0" when File.Exists("/usr/share/common-licenses/Apache-2.0") =>
            File.ReadAllText("/usr/share/common-licenses/Apache-2.0"),
        _ => $"Licensed under {expression}: https://licenses.nuget.org/{Uri.EscapeDataString(expression)}",
    };
}
