using System.Xml;
using System.Xml.Linq;

namespace Pellory.Engine;

/// <summary>An XML element of a layout that remembers where it was written, wherever an include takes it.</summary>
internal sealed class Markup(string name, string file, int line)
{
    public string Name { get; } = name;

    public OrderedDictionary<string, string> Attributes { get; } = [];

    public List<Markup> Children { get; private set; } = [];

    public bool IsNode => Name == "Node";

    public static Markup Parse(string file, string text)
    {
        try
        {
            return From(XElement.Parse(text, LoadOptions.SetLineInfo), file);
        }
        catch (XmlException exception)
        {
            throw new LayoutException(file, exception.LineNumber, exception.Message);
        }
    }

    public string? Get(string attribute) => Attributes.GetValueOrDefault(attribute);

    public string Require(string attribute) => Get(attribute) ?? throw Fault($"it needs a '{attribute}' attribute.");

    /// <summary>A copy with other children, and with every attribute's value rewritten if asked.</summary>
    public Markup With(IEnumerable<Markup> children, Func<string, string>? rewrite = null)
    {
        var copy = new Markup(Name, file, line) { Children = [.. children] };
        foreach (var (key, value) in Attributes) copy.Attributes[key] = rewrite?.Invoke(value) ?? value;
        return copy;
    }

    /// <summary>Where the element was written, for a fault found once the element itself is let go.</summary>
    public LayoutSpot Spot => new(file, line, Name, Get("name"));

    public LayoutException Fault(string problem) => Spot.Fault(problem);

    private static Markup From(XElement element, string file)
    {
        var markup = new Markup(element.Name.LocalName, file, ((IXmlLineInfo)element).LineNumber);
        foreach (var attribute in element.Attributes()) markup.Attributes[attribute.Name.LocalName] = attribute.Value;
        foreach (var child in element.Elements()) markup.Children.Add(From(child, file));
        return markup;
    }
}

/// <summary>An element's file, line, name and label: all that a fault about it says.</summary>
internal readonly record struct LayoutSpot(string File, int Line, string Element, string? Label)
{
    public LayoutException Fault(string problem) =>
        new(File, Line, Label is { } label ? $"<{Element} name=\"{label}\">: {problem}" : $"<{Element}>: {problem}");
}
