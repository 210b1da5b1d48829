namespace Arrow.Tests;

/// <summary>A game that is yet to boot, whose server can be made to refuse pictures.</summary>
public abstract class PhotoTest : IDisposable
{
    protected const int SideBLevel = 20;

    protected PhotoTest() => Game = GameDriver.Start(new() { PrepareHost = Server.ServeTo });

    protected static ZorvPhotoService Collection => ZorvPhotoService.Instance;

    protected static ZorvSelectPhotoService Choice => ZorvSelectPhotoService.Instance;

    protected PictureRation Server { get; } = new();

    protected GameDriver Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A record of a row of the European main table that is in no pool.</summary>
    protected static ZorvPhotoData MainPhoto(Func<ZorvPhotoInfoMainEu, bool> isWanted)
    {
        var photo = new ZorvPhotoData();
        photo.InitData(GameTables.Rows<ZorvPhotoInfoMainEu>().Last(isWanted), ZorvSystemLanguagePic.EuropeAmerica);
        return photo;
    }

    protected void KillAndBoot()
    {
        Game.Restart(killed: true);
        Game.Boot();
    }
}
