/*
 * Walks the tree through Expand, which has each Include load its part, fill in the arguments,
 * expand the result and merge the Include's leftover attributes and children into it. Parsed parts
 * are kept by name and filled anew for each use. The nesting count is shared by the whole
 * recursion, so an expander serves one thread at a time.
 */
using System.Text.RegularExpressions;

namespace Pellory.Engine;

/// <summary>Replaces every Include of a layout with the part it names. docs/layouts.md describes the markup.</summary>
internal sealed partial class PartExpander(AssetLibrary library)
{
    private const int DeepestNesting = 16;

    private readonly Dictionary<string, Markup> parts = [];
    private int nesting;

    /// <summary>
    /// Gives a list because a part may hold no elements or several, which take the Include's place
    /// among its siblings.
    /// </summary>
    public List<Markup> Expand(Markup element) =>
        element.Name == "Include" ? Include(element) : [element.With(element.Children.SelectMany(Expand))];

    private List<Markup> Include(Markup include)
    {
        var part = LoadPart(include);
        // The part's own attributes are its parameters and their defaults: with size="10" on the
        // part, an Include with size="20" passes 20, and one without it passes 10.
        var arguments = part.Attributes.ToDictionary(pair => pair.Key, pair => include.Get(pair.Key) ?? pair.Value);

        if (++nesting > DeepestNesting) throw include.Fault("the part includes itself.");
        // ToList runs the lazy chain between the two counter steps; run later, an Include inside
        // the part would not count as nested.
        var content = Fill(part.Children, arguments).SelectMany(Expand).ToList();
        nesting--;

        var overrides = include.With(include.Children.SelectMany(Expand));
        overrides.Attributes.Remove("part");
        foreach (var parameter in arguments.Keys) overrides.Attributes.Remove(parameter);

        if (content is [{ IsNode: true } root])
        {
            // Listed before merging, so a Slot among the overrides is not removed below: it stays
            // for the part around this one to offer.
            var slots = Slots(root).ToList();
            Merge(root, overrides, slots);
            foreach (var (owner, slot) in slots) owner.Children.Remove(slot);
        }
        else if (overrides.Attributes.Count + overrides.Children.Count > 0)
        {
            throw include.Fault("only a part that is one Node takes more than its parameters.");
        }

        return content;
    }

    private Markup LoadPart(Markup include)
    {
        var name = include.Require("part");
        if (parts.TryGetValue(name, out var known)) return known;

        var path = library.Naming.Part(name);
        if (!library.Exists(path)) throw include.Fault($"there is no part '{name}'.");

        var part = Markup.Parse(path, new TextAsset(library.ReadBytes(path)).Text);
        return parts[name] = part.Name == "Part" ? part : throw part.Fault("a part's file must hold a <Part>.");
    }

    /// <summary>Puts the arguments in place of their {names}, and drops the elements whose condition fails.</summary>
    private static IEnumerable<Markup> Fill(List<Markup> elements, Dictionary<string, string> arguments)
    {
        foreach (var element in elements)
        {
            // Arguments go in before the conditions are tested: when="{kind}=a|b" with kind "b"
            // becomes "b=a|b", which holds.
            var filled = element.With(Fill(element.Children, arguments), Substitute);
            if (filled.Attributes.Remove("when", out var required) && !Holds(required)) continue;
            if (filled.Attributes.Remove("unless", out var excluded) && Holds(excluded)) continue;

            yield return filled;
        }

        string Substitute(string value) =>
            Placeholder().Replace(value, match => arguments.GetValueOrDefault(match.Groups[1].Value, match.Value));
    }

    /// <summary>
    /// Without '=' the text is compared exactly, so "False" and "0" hold.
    /// </summary>
    private static bool Holds(string condition) =>
        condition.Split('=', 2) is [var value, var choices]
            ? choices.Split('|').Contains(value)
            : condition is not ("" or "false");

    private static void Merge(Markup target, Markup overrides, List<(Markup Owner, Markup Slot)> slots)
    {
        foreach (var (key, value) in overrides.Attributes) target.Attributes[key] = value;

        foreach (var child in overrides.Children)
        {
            if (child.Name == "Edit") Edit(target, child);
            else if (child.Name == "Slot" || child.IsNode) Place(target, child, slots);
            else if (target.Children.Find(own => own.Name == child.Name) is { } component) Extend(component, child);
            else target.Children.Add(child);
        }
    }

    /// <summary>
    /// Walks down by node names, through direct children at each step; "." is skipped, so the path
    /// "." edits the root itself.
    /// </summary>
    private static void Edit(Markup root, Markup edit)
    {
        var path = edit.Require("path");
        var target = root;
        foreach (var name in path.Split('/').Where(name => name != "."))
        {
            target = target.Children.Find(child => child.IsNode && child.Get("name") == name)
                ?? throw edit.Fault($"the part has no node '{path}'.");
        }

        // Removed first, or Merge would write it onto the target. No slots are passed, so added
        // nodes go to the end of the target's children.
        edit.Attributes.Remove("path");
        Merge(target, edit, slots: []);
    }

    private static void Extend(Markup component, Markup overrides)
    {
        foreach (var (key, value) in overrides.Attributes) component.Attributes[key] = value;
        component.Children.AddRange(overrides.Children);
    }

    /// <summary>
    /// Nodes go in just before the first slot and so keep their order: with the slot at 2, A lands
    /// at 2 and moves it to 3, where B lands.
    /// </summary>
    private static void Place(Markup target, Markup node, List<(Markup Owner, Markup Slot)> slots)
    {
        if (slots is [var (owner, slot), ..]) owner.Children.Insert(owner.Children.IndexOf(slot), node);
        else target.Children.Add(node);
    }

    private static IEnumerable<(Markup Owner, Markup Slot)> Slots(Markup node) =>
        node.Children.SelectMany(child => child.Name == "Slot" ? [(node, child)] : Slots(child));

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
