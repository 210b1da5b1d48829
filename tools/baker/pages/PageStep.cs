/*
 * Turns each page's text entries into one HTML file per language, by filling the placeholders of a
 * shared template. Plan gives each page a job; Write checks the template and entries, and Body
 * picks the markup of each entry after the title by the prefix of its key. Text passes through
 * Escaped before it enters the HTML.
 */
using System.Text;

namespace Pellory.Baker;

/// <summary>
/// Builds each page of <c>pages/</c> in every language into the package, where a desktop shows it in the player's
/// browser. A page is written as a dictionary: its keys stand in the order of the page, and their names say what
/// each text is.
/// </summary>
public sealed class PageStep : IBakeStep
{
    private const string TemplateFile = "page.html";
    private const string TitleKey = "Title";
    private const string HeadingPrefix = "Heading";
    private const string ListPrefix = "List";
    private const string LinkPrefix = "Link_";

    public IEnumerable<BakeJob> Plan(Bake bake)
    {
        var template = bake.Sources("pages", TemplateFile);
        var pages = bake.Sources("pages", "*.txt");
        // With no pages there is no job, so a missing template is then no fault.
        if (pages.Count == 0) return [];

        return pages.Select(page => new BakeJob(Cost: 1, () => Write(bake, page, template)));
    }

    private static void Write(Bake bake, SourceFile page, IReadOnlyList<SourceFile> template)
    {
        if (template is not [var frame]) throw page.Error(0, $"The pages need a {TemplateFile} to stand in.");

        var entries = TextEntry.ReadAll(page, bake);
        if (bake.HasFailed) return;
        if (entries is not [{ Key: TitleKey }, ..]) throw page.Error(1, $"A page starts with its {TitleKey}.");

        foreach (var language in TextLanguage.All)
        {
            // The body goes in last, so a placeholder quoted in its text stays as written.
            var html = frame.ReadText()
                .Replace("{{Language}}", language.Tag, StringComparison.Ordinal)
                .Replace("{{Title}}", Escaped(entries[0].In(language)), StringComparison.Ordinal)
                .Replace("{{Body}}", Body(entries, language), StringComparison.Ordinal);
            bake.AddBuiltIn($"Pages/{language.Name}/{page.Stem}.html", Encoding.UTF8.GetBytes(html));
        }
    }

    private static string Body(IReadOnlyList<TextEntry> entries, TextLanguage language)
    {
        var body = new StringBuilder();
        foreach (var entry in entries.Skip(1))
        {
            // Lines are escaped one by one, so a backquoted span cannot run on into the next line.
            // Headings and links use only the first line.
            var lines = entry.In(language).Split('\n').Select(Escaped).ToList();
            if (entry.Key.StartsWith(HeadingPrefix, StringComparison.Ordinal))
            {
                body.Append("<h2>").Append(lines[0]).AppendLine("</h2>");
            }
            else if (entry.Key.StartsWith(ListPrefix, StringComparison.Ordinal))
            {
                body.AppendLine("<ul>");
                foreach (var line in lines) body.Append("<li>").Append(line).AppendLine("</li>");
                body.AppendLine("</ul>");
            }
            else if (entry.Key.StartsWith(LinkPrefix, StringComparison.Ordinal))
            {
                // The key names the page it leads to: Link_Help gives Help.html, a relative
                // address and so in the same language's folder.
                var target = Escaped(entry.Key[LinkPrefix.Length..]);
                body.Append($"<p class=\"link\"><a href=\"{target}.html\">").Append(lines[0]).AppendLine("</a></p>");
            }
            else
            {
                foreach (var line in lines) body.Append("<p>").Append(line).AppendLine("</p>");
            }
        }

        return body.ToString();
    }

    // Backquoted words, such as a file's name, are set as code.
    private static string Escaped(string text)
    {
        // The ampersand goes first, or it would escape those that the next two replacements bring
        // in.
        var escaped = text.Replace("&", "&amp;", StringComparison.Ordinal)
            .Replace("<", "&lt;", StringComparison.Ordinal)
            .Replace(">", "&gt;", StringComparison.Ordinal);
        var parts = escaped.Split('`');
        // Odd pieces are those that follow an opening backquote: "Open `a.txt` now" splits into
        // three, and only piece 1, a.txt, is wrapped.
        for (var i = 1; i < parts.Length; i += 2) parts[i] = $"<code>{parts[i]}</code>";
        return string.Join("", parts);
    }
}
