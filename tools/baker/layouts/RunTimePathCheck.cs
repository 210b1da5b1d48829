using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Pellory.Engine;
using Zorv;

namespace Pellory.Baker;

/// <summary>
/// Proves the paths that code declares with <see cref="RunTimePathAttribute"/> against the layouts they are looked up
/// in: each must lead to a node of the built layout. A fault is shown at the layout's line nearest to where the path
/// stops, at the table's row for a path that a table gives, or else at the declaration.
/// </summary>
public sealed partial class RunTimePathCheck(IReadOnlyList<RunTimePathAttribute> declarations)
{
    private const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every declaration in the assemblies, in the order of their files and lines.</summary>
    public static IReadOnlyList<RunTimePathAttribute> DeclaredIn(IEnumerable<Assembly> assemblies) =>
    [
        .. from assembly in assemblies
           from type in assembly.GetTypes()
           from place in type.GetMembers(AnyMember).Where(member => member is not Type).Prepend(type)
           from declaration in place.GetCustomAttributes<RunTimePathAttribute>(inherit: false)
           orderby declaration.File, declaration.Line
           select declaration,
    ];

    /// <summary>Whether any path is declared for the layout or part.</summary>
    public bool Declares(string layout) => declarations.Any(each => each.Layout == layout);

    /// <summary>The faults of declarations that name no layout or part.</summary>
    /// <param name="layouts">The layouts and parts, as their files below content/.</param>
    public IEnumerable<ContentException> Unplaced(IReadOnlySet<string> layouts) =>
        from declaration in declarations
        where !layouts.Contains(declaration.Layout)
        select AtDeclaration(
            declaration, $"There is no layout '{declaration.Layout}' for the run-time path '{declaration.Path}'.");

    /// <summary>The faults of the paths declared for one layout or part.</summary>
    /// <param name="layout">The layout, as its file below content/.</param>
    /// <param name="root">The layout, built; a part is built alone, with its defaults.</param>
    public IEnumerable<ContentException> Check(string layout, SceneObject root, SourceFile source, TableSet tables)
    {
        foreach (var declaration in declarations.Where(each => each.Layout == layout))
        {
            if (declaration.Table is null)
            {
                foreach (var path in Expand(declaration.Path))
                {
                    if (Stop(root, path) is { } stop) yield return AtLayout(declaration, source, path, stop);
                }

                continue;
            }

            if (Rows(declaration, tables, out var fault) is not { } rows)
            {
                yield return fault!;
                continue;
            }

            foreach (var (row, value) in rows)
            {
                var path = declaration.Path.Replace("{0}", value, StringComparison.Ordinal);
                if (Stop(root, path) is { } stop) yield return row.Error(Missing(declaration, layout, path, stop));
            }
        }
    }

    /// <summary>"Row{0..2}/Tag" stands for "Row0/Tag", "Row1/Tag" and "Row2/Tag", as in a layout.</summary>
    private static IEnumerable<string> Expand(string path)
    {
        var match = NumberedFamily().Match(path);
        if (!match.Success) return [path];

        var first = int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture);
        var last = int.Parse(match.Groups[2].ValueSpan, CultureInfo.InvariantCulture);
        return Enumerable.Range(first, Math.Max(0, last - first + 1)).SelectMany(number => Expand(string.Concat(
            path.AsSpan(0, match.Index), number.ToString(CultureInfo.InvariantCulture),
            path.AsSpan(match.Index + match.Length))));
    }

    [GeneratedRegex(@"\{(\d{1,4})\.\.(\d{1,4})\}")]
    private static partial Regex NumberedFamily();

    private static IEnumerable<(TableRow Row, string Value)>? Rows(
        RunTimePathAttribute declaration, TableSet tables, out ContentException? fault)
    {
        fault = null;
        if (tables.Find(declaration.Table!) is not { } table)
        {
            fault = AtDeclaration(declaration, $"There is no table '{declaration.Table}'.");
            return null;
        }

        if (declaration.Column is not { } column || table.Columns.All(each => each.Name != column))
        {
            fault = AtDeclaration(declaration, $"The table '{table.Name}' has no column '{declaration.Column}'.");
            return null;
        }

        return table.Rows.Select(row => (row, row.Text(column))).Where(pair => pair.Item2.Length > 0);
    }

    /// <summary>How far the path leads: null if to its end, or else the names that it finds before it stops.</summary>
    private static string[]? Stop(SceneObject root, string path)
    {
        if (path.StartsWith('#')) return root.FindDescendant(path[1..]) is null ? [] : null;

        var names = path.TrimStart('/').Split('/');
        var node = root;
        for (var found = 0; found < names.Length; found++)
        {
            node = node.Find(names[found]);
            if (node is null) return names[..found];
        }

        return null;
    }

    private static ContentException AtLayout(
        RunTimePathAttribute declaration, SourceFile source, string path, string[] found)
    {
        var reason = Missing(declaration, declaration.Layout, path, found);
        return found.Length > 0 && LineOf(source, found) is { } line
            ? source.Error(line, reason)
            : AtDeclaration(declaration, reason);
    }

    private static string Missing(RunTimePathAttribute declaration, string layout, string path, string[] found)
    {
        var where = found.Length == 0 ? "at its root" : $"under '{string.Join('/', found)}'";
        var declared = $"{ShownPath(declaration.File)}:{declaration.Line}";
        return $"The run-time path '{path}' that {declared} looks up in {layout} stops {where}.";
    }

    /// <summary>The line of the last node found, sought name by name down the file; null if one is not in it.</summary>
    private static int? LineOf(SourceFile source, string[] names)
    {
        var lines = source.ReadText().Split('\n');
        var at = 0;
        foreach (var name in names)
        {
            var next = Array.FindIndex(lines, at, line => NamesNode(line, name));
            if (next < 0) return null;
            at = next;
        }

        return at + 1;
    }

    private static bool NamesNode(string line, string name) =>
        line.Contains($"name=\"{name}\"", StringComparison.Ordinal)
        || line.Contains($"name='{name}'", StringComparison.Ordinal);

    private static ContentException AtDeclaration(RunTimePathAttribute declaration, string reason) =>
        new(ShownPath(declaration.File), declaration.Line, reason);

    private static string ShownPath(string file)
    {
        if (file.Length == 0) return "(code)";

        var relative = Path.GetRelativePath(Environment.CurrentDirectory, file);
        return relative.StartsWith("..", StringComparison.Ordinal) ? file : relative;
    }
}
