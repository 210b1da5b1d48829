namespace Arrow;

// The record's table row. A record that comes from storage finds its row when a column is first read.
public sealed partial class ZorvPhotoData
{
    private const int MissingTableId = 100;
    private const int UsualVideoSeconds = 20;
    private const int UsualActivityId = 10;
    private const int NoTheme = -1;

    private ZorvPhotoRow? mInfoData;
    private Columns mColumns;

    /// <summary>Null for a stored record whose row no longer exists.</summary>
    public ZorvPhotoRow? InfoData
    {
        get
        {
            RebindDataBySavedId();
            return mInfoData;
        }
    }

    public string PhotoPic => mColumns.PhotoPic ??= GetTableValue("PhotoPic", "");

    public string VideoUrl => mColumns.VideoUrl ??= GetTableValue("VideoUrl", "");

    /// <summary>Whole seconds that a win waits for the video.</summary>
    public int CompleteVideoTime =>
        mColumns.CompleteVideoTime ??= GetTableValue("CompleteVideoTime", UsualVideoSeconds);

    public int TableId => mColumns.TableId ??= ReadTableId();

    public PictureSide PictureSide => mColumns.Side ??= (PictureSide)GetTableValue("PictureSide", 0);

    public PictureSign Sign => mColumns.Sign ??= (PictureSign)GetTableValue("PictureSign", (int)PictureSign.Minus);

    public PhotoTableType TableType =>
        mColumns.TableType ??= (PhotoTableType)GetTableValue("PhotoType", (int)PhotoTableType.MainImage);

    public int ActivityId => mColumns.ActivityId ??= GetTableValue("ActivityId", UsualActivityId);

    /// <summary>The folder of its media on the server.</summary>
    public string Model => mColumns.Model ??= GetTableValue("Model", "MainLevel");

    public int ThemeType => mColumns.ThemeType ??= GetTableValue("ThemeType", NoTheme);

    /// <summary>Whether its media ship in the package.</summary>
    public bool Islocal => GetTableValue("Islocal", false);

    private static string ResourceUrl => ZorvGameEntryBase.ZorvConfig.NetConfigs["ResourceUrl"];

    /// <summary>Adds the digit at the place before the number's first: 5 and 1 give 15, 12 and -1 give -88.</summary>
    public static int PrependDigit(int number, int digit) => number + digit * 10 * FirstPlace(number);

    /// <summary>Binds a new record to its row.</summary>
    /// <param name="row">A row of any picture table.</param>
    /// <param name="region">The region of a main table; none for the other tables.</param>
    public void InitData(ZorvPhotoRow row, ZorvSystemLanguagePic region)
    {
        Bind(row);
        PhotoRegion = region;
        PictureId = TableId;
        Id = PrependDigit(PrependDigit(TableId, (int)region), (int)TableType);
        mPhotoTableType = (int)TableType;
        RepickNum = 0;
        Priority = 0;
        if (Collection.GetCollectData(TableType, Id) is { } collected) isLike = collected.isLike;
    }

    /// <summary>Finds the row of a stored record again, and with it the present paths of its media.</summary>
    public void RebindDataBySavedId()
    {
        if (mInfoData is not null) return;

        var firstPlace = FirstPlace(Id);
        var tableType = (PhotoTableType)(Id / firstPlace);
        var tableId = firstPlace > 10 ? Id % (firstPlace / 10) : Id;
        var row = tableType == PhotoTableType.MainImage ? FindMainRow(tableId) : FindSideRow(tableId, tableType);
        if (row is not null)
        {
            Bind(row);
            return;
        }

        ZorvDebug.Error($"RebindDataBySavedId failed: Id={Id}, tableId={tableId}, "
            + $"TableType={tableType}, PhotoRegion={PhotoRegion}");
    }

    /// <summary>The value of a column, or the default when the row has no such column of that type.</summary>
    public T GetTableValue<T>(string column, T defaultValue) =>
        InfoData is { } row ? row.Column(column, defaultValue) : defaultValue;

    /// <summary>The power of ten of a number's first digit.</summary>
    private static int FirstPlace(int number)
    {
        var place = 1;
        for (var rest = number / 10; rest != 0; rest /= 10) place *= 10;
        return place;
    }

    private ZorvPhotoRow? FindMainRow(int tableId) => PhotoRegion switch
    {
        ZorvSystemLanguagePic.Asia => GameTables.Row<ZorvPhotoInfoMainAs>(tableId),
        ZorvSystemLanguagePic.EuropeAmerica => GameTables.Row<ZorvPhotoInfoMainEu>(tableId),
        _ => null,
    };

    // The ids of these tables are irregular and seldom decode, so the stored row Id and type are the usual way.
    private ZorvPhotoRow? FindSideRow(int tableId, PhotoTableType tableType) =>
        (Collection.GetTableRowById(tableId, tableType)
            ?? Collection.GetTableRowByInfoId(PictureId, (PhotoTableType)mPhotoTableType))?.InfoData;

    private void Bind(ZorvPhotoRow row)
    {
        mInfoData = row;
        mColumns = default;
        FilePath = Islocal ? $"MainLevel/Photo/{PhotoPic}.jpg" : $"{ResourceUrl}/{Model}/Photo/{PhotoPic}.jpg";
        FileVideoPath = VideoPath();
    }

    private string VideoPath() =>
        Islocal ? $"MainLevel/Video/{VideoUrl}.bytes" : $"{ResourceUrl}/{Model}/Video/{VideoUrl}.mp4";

    private int ReadTableId()
    {
        var id = GetTableValue("Id", MissingTableId);
        if (id == MissingTableId) ZorvDebug.Log($"Corresponding ID not found, original name: {id}");
        return id;
    }

    /// <summary>The columns read so far, since reading one by name is slow.</summary>
    private struct Columns
    {
        public string? PhotoPic;
        public string? VideoUrl;
        public string? Model;
        public int? CompleteVideoTime;
        public int? TableId;
        public int? ActivityId;
        public int? ThemeType;
        public PictureSide? Side;
        public PictureSign? Sign;
        public PhotoTableType? TableType;
    }
}
