namespace Pellory.Baker;

/// <summary>One of the game's six photo tables: its columns, and how a picture's row is filled in.</summary>
/// <param name="Folder">Where its media lie on the server.</param>
/// <param name="Columns">The names of the columns after Id, Note and PhotoType, parted by blanks.</param>
internal sealed record PhotoTable(string Name, int PhotoType, string Folder, string Columns)
{
    private const int MainType = 1;
    private const string MainColumns =
        "ActivityId PictureSide PictureSign PhotoPic VideoUrl Islocal Model CompleteVideoTime";

    public static readonly IReadOnlyList<PhotoTable> All =
    [
        new("MainAs", MainType, "MainLevel", MainColumns),
        new("MainEu", MainType, "MainLevel", MainColumns),
        new("ThemeActivity", 3, "Theme", "PictureSign ThemeType PhotoPic VideoUrl Model"),
        new("InfinityPackage", 6, "InfiniteGift", "PictureSide SubType ThemeType BgPic PhotoPic VideoUrl Model"),
        new("NoviceGiftInfo", 7, "NoviceGift", "SubType PictureSide ThemeType PhotoPic VideoUrl NoviceGiftId Model"),
        new("WinningInfo", 8, "Winning", "SubType PictureSide ThemeType PhotoPic VideoUrl Model"),
    ];

    public bool IsMain => PhotoType == MainType;

    public Table Write(IEnumerable<PhotoRow> rows)
    {
        string[] names = ["Id", "Note", "PhotoType", .. Columns.Split(' ')];
        var table = new Table($"PhotoInfo{Name}", [.. names.Select(name => new Column(name, TypeOf(name)))]);
        foreach (var row in rows) table.Add([.. names.Select(name => CellOf(row, name))]);

        return table;
    }

    private static CellType TypeOf(string column) => column switch
    {
        "Note" => CellType.Note,
        "Islocal" => CellType.Bool,
        "PhotoPic" or "VideoUrl" or "BgPic" or "Model" => CellType.String,
        _ => CellType.Int,
    };

    private object CellOf(PhotoRow row, string column) => column switch
    {
        "Id" => row.Slot.Id,
        "Note" or "BgPic" => "",
        "PhotoType" => PhotoType,
        "ActivityId" => 10,
        "PictureSide" => row.Slot.Shelf.IsSideA ? 1 : 2,
        "PictureSign" => row.Slot.Shelf.IsPremium ? 2 : 1,
        "SubType" => row.HasVideo ? 2 : 1,
        "ThemeType" or "NoviceGiftId" => row.Slot.Shelf.Group,
        "PhotoPic" => row.FileName,
        "VideoUrl" => row.HasVideo ? row.FileName : "",
        "Islocal" => row.Slot.IsPackaged,
        "Model" => Folder,

        // A won level waits this long, video or not.
        "CompleteVideoTime" => row.VideoSeconds + 1,
        _ => throw new ArgumentOutOfRangeException(nameof(column), column, null),
    };
}

/// <summary>A slot whose media are stored.</summary>
/// <param name="VideoSeconds">The video's length, rounded up; 0 without one.</param>
internal sealed record PhotoRow(Slot Slot, string FileName, int VideoSeconds)
{
    public bool HasVideo => VideoSeconds > 0;
}
