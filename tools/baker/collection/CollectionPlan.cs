/*
 * Reads the families and shelves tables into checked shelves, and gives each slot a family and a
 * picture number. The constructor checks the tables' rows, but a Subject that names no family
 * comes to light only while Commissions is enumerated. The painting jobs take their pictures from
 * Commissions, whereas OwnMedia uses just the shelves and fills their slots itself.
 */
using Pellory.Painter;

namespace Pellory.Baker;

/// <summary>The shelves of <c>content/collection</c>, checked, and which picture belongs in each slot.</summary>
internal sealed class CollectionPlan
{
    // The game derives a photo's global Id from its row's, and outside this range two photos can get the same one.
    public const int LowestId = 1001;
    public const int HighestId = 9000;

    private const string RoundMark = "...";

    private readonly IReadOnlyList<TableRow> round;

    public CollectionPlan(Bake bake)
    {
        round = Read(bake, "families").Rows;
        if (round.FirstOrDefault(row => !Picture.Families.Contains(row.Text("Family"))) is { } unknown)
        {
            throw unknown.Error($"Family must be one of {string.Join(", ", Picture.Families)}.");
        }

        var shelves = Read(bake, "shelves");
        Shelves = [.. shelves.Rows.Select(row => new Shelf(row))];
        // Check compares a shelf with the others, so Shelves has to be complete first.
        foreach (var shelf in Shelves) Check(shelf);
        if (!Shelves.Any(shelf => shelf.IsOpening)) throw shelves.Error("Level 1 needs a free shelf on side A.");
    }

    public IReadOnlyList<Shelf> Shelves { get; }

    /// <summary>Each slot with the family and number of its picture. No picture comes twice.</summary>
    public IEnumerable<(Slot Slot, string Family, int Number)> Commissions()
    {
        // Local to one enumeration: a second one starts again from First and gives the same
        // numbers.
        var nextNumber = round.Select(row => row.Int("First")).ToArray();
        foreach (var shelf in Shelves)
        {
            var subject = shelf.Row.Text("Subject");
            var stride = subject.EndsWith(RoundMark, StringComparison.Ordinal) ? 1 : 0;
            var start = round.Select(row => row.Text("Family")).ToList().IndexOf(subject.Replace(RoundMark, ""));
            if (start < 0) throw shelf.Row.Error($"'{subject}' is not in families.table.");

            foreach (var slot in shelf.Slots)
            {
                // With five families, a round that starts at place 3 gives slots 0, 1 and 2 the
                // places 3, 4 and 0. Without the mark the stride is 0, and every slot keeps the
                // start.
                var place = (start + slot.Index * stride) % round.Count;
                yield return (slot, round[place].Text("Family"), nextNumber[place]++);
            }
        }
    }

    private static Table Read(Bake bake, string name) => bake.Sources("collection", $"{name}.table") is [var source]
        ? TableSource.Read(source, bake)
        : throw new ContentException($"content/collection/{name}.table", 0, "The file is missing.");

    private void Check(Shelf shelf)
    {
        var row = shelf.Row;
        var lastId = row.Id + shelf.Size - 1;
        if (shelf.Size < 1) throw row.Error("A shelf holds at least one picture.");
        if (row.Id < LowestId || lastId > HighestId) throw row.Error($"Ids must stay in {LowestId} to {HighestId}.");
        // An overlap is found from the shelf with the lower Id: one at 1001 with 20 pictures ends
        // at 1020, so another starting at 1015 is refused.
        if (Shelves.FirstOrDefault(other => other.Row.Id > row.Id && other.Row.Id <= lastId) is { } next)
        {
            throw row.Error($"Its Ids run into those of shelf {next.Row.Id}.");
        }

        var packaged = row.Int("Packaged");
        if (packaged > 0 && !shelf.Table.IsMain) throw row.Error("Only the main tables' pictures can be packaged.");
        if (packaged < 1 && shelf.IsOpening) throw row.Error("Level 1 may show its first picture: package it.");
    }
}
