using System.Runtime.CompilerServices;

namespace Zorv;

/// <summary>
/// Declares a path that code looks up at run time, because it comes as data rather than from the layout, so that
/// <c>./dev bake</c> proves it against the layout in which it is looked up. Put it on the constant, the member or the
/// class that does the look-up. A reference that the layout itself can set is an <c>[Authored]</c> member instead.
/// </summary>
/// <param name="layout">
/// The layout's or part's file below content/: "layouts/Game/GameMap.xml", "layouts/kit/CurrencyBar.xml" or
/// "settings/Scene.xml". A part is built alone, with the defaults of its parameters.
/// </param>
/// <param name="path">
/// From the root node, as a layout writes one: "Content/ArrowNode", or "Row{0..2}/Tag" for a family. With a
/// <see cref="Table"/>, "{0}" stands for each value of its <see cref="Column"/>.
/// </param>
/// <param name="file">Filled in by the compiler, so that a fault can point at the declaration.</param>
/// <param name="line">Filled in by the compiler.</param>
[AttributeUsage(AttributeTargets.All, AllowMultiple = true)]
public sealed class RunTimePathAttribute(
    string layout, string path, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) : Attribute
{
    public string Layout => layout;

    public string Path => path;

    /// <summary>The data table whose column gives the paths; an empty cell names none.</summary>
    public string? Table { get; set; }

    public string? Column { get; set; }

    public string File => file;

    public int Line => line;
}
