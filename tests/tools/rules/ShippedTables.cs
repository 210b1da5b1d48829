using System.Text.RegularExpressions;
using Pellory.Baker;

namespace Pellory.Tools.Tests;

/// <summary>Shows that a rule catches a slip in the game's own tables.</summary>
public static class ShippedTables
{
    // Only the tables are baked here, so the rules also miss sprites and texts: the slip is what is new.
    private static readonly Lazy<HashSet<string>> UsualComplaints = new(() => [.. Complaints("", text => text)]);

    /// <summary>Replaces the first match of a pattern in a table, and expects the bake to complain of it.</summary>
    public static void AssertRefused(string table, string pattern, string replacement, string complaint)
    {
        var slip = new Regex(pattern, RegexOptions.Multiline);
        var complaints = Complaints(table, text => slip.Replace(text, replacement, count: 1));

        Assert.Contains(complaints.Except(UsualComplaints.Value), message => message.Contains(complaint));
    }

    private static List<string> Complaints(string table, Func<string, string> edit)
    {
        using var content = new TestContent();
        foreach (var file in Directory.GetFiles(Path.Combine(BakeOptions.ForRepository().ContentFolder, "tables")))
        {
            var text = File.ReadAllText(file);
            var isEdited = Path.GetFileNameWithoutExtension(file) == table;
            content.Write($"tables/{Path.GetFileName(file)}", isEdited ? edit(text) : text);
        }

        return [.. content.Bake(new RuleStep()).Errors.Select(error => error.Message)];
    }
}
