namespace Arrow;

/// <summary>A tester's switches and background picture. The rules they override ask only in tester mode.</summary>
public sealed class ZorvGMService : ZorvInstance<ZorvGMService>
{
    public const string ArrowGGMM = "ArrowGGMM";

    private ZorvGMData mGMData = new();

    private ZorvGMService() { }

    public bool IsB => mGMData.IsAb;

    public bool IsWest => mGMData.ChanngeLan;

    /// <summary>The picture that replaces the background of a level. It lasts for the run.</summary>
    public Sprite? GreenImage { get; private set; }

    public Texture? GreenTexture { get; private set; }

    public bool IsUploadBg => GreenImage is not null;

    public override void InitData()
    {
        mGMData = StoredRecords.Load<ZorvGMData>(ArrowGGMM) ?? new ZorvGMData();
        SaveData();
    }

    public void SetIsB(bool isB)
    {
        mGMData.IsAb = isB;
        SaveData();
    }

    public void SetIsWest(bool isWest)
    {
        mGMData.ChanngeLan = isWest;
        SaveData();
    }

    /// <summary>Null gives levels their own background again.</summary>
    public void SetBackground(Texture? picture)
    {
        GreenTexture = picture;
        GreenImage = picture is null ? null : new Sprite(picture);
    }

    public void SaveData() => StoredRecords.Save(ArrowGGMM, mGMData);
}

/// <summary>The tester's switches as they are stored.</summary>
public sealed class ZorvGMData
{
    /// <summary>Content group B rather than A.</summary>
    public bool IsAb { get; set; }

    /// <summary>The pictures for Europe and America rather than those for Asia.</summary>
    public bool ChanngeLan { get; set; }
}
