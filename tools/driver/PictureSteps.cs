using Arrow;

namespace Pellory.Driver;

/// <summary>Takes a driver through the choice of a picture, and sets up a collection.</summary>
public static class PictureSteps
{
    private const int OpenCells = 3;

    /// <summary>Waits until the choice takes presses.</summary>
    public static GameDriver WaitForChoice(this GameDriver game)
    {
        game.WaitUntil(() => GameEntry.UI.GetUIForm(UIFormId.SelectPhotoForm) is GuiForm { IsLock: false });
        return game;
    }

    /// <summary>Waits for the choice, presses its first free picture, and waits until the choice has closed.</summary>
    /// <returns>The picture that the level now starting will reveal.</returns>
    public static ZorvPhotoData TakeFreePicture(this GameDriver game)
    {
        game.WaitForChoice();
        var choice = ZorvSelectPhotoService.Instance;
        var slot = choice.SelectCache.SelectList.FindIndex(0, OpenCells, id =>
            choice.FindPhotoData(id) is { } photo && (photo.IsCollected || !photo.IsPluse() || choice.IsVipOpen));
        if (slot < 0) throw new DriverException("The choice offers no free picture.");

        game.Tap($"SelectPhotoCell{slot + 1}");
        game.WaitUntil(() => !GameEntry.UI.HasUIForm(UIFormId.SelectPhotoForm));
        return choice.SelectCache.SelectData!;
    }

    /// <summary>Opens the choice as the home screen's play button would, once its pictures are at hand.</summary>
    public static GameDriver OpenChoice(this GameDriver game)
    {
        var choice = ZorvSelectPhotoService.Instance;
        game.WaitUntil(choice.CheckPhotoEnough);
        choice.GetSelectPhotos();
        GameEntry.UI.OpenUIForm(UIFormId.SelectPhotoForm);
        return game.WaitForChoice();
    }

    /// <summary>Collects free pictures of the player's side, in table order, without playing for them.</summary>
    public static GameDriver FillAlbum(this GameDriver game, int pictures)
    {
        var choice = ZorvSelectPhotoService.Instance;
        var pool = choice.isBSide ? choice.CachePicturePoolB : choice.CachePicturePoolA;
        for (var i = 0; i < pictures; i++)
        {
            if (pool.TrueForAll(photo => photo.IsPluse())) choice.CheckPreLoadList();

            (pool.Find(photo => !photo.IsPluse()) ?? pool[0]).CollectPhoto(isSave: false);
            choice.SetSignNum(PictureSign.Minus, -1);
        }

        choice.CheckPreLoadList();
        return game;
    }

    /// <summary>Collects free pictures of side B until the choice waits for three that are not at hand.</summary>
    public static GameDriver UseUpDownloadedPictures(this GameDriver game)
    {
        var choice = ZorvSelectPhotoService.Instance;
        while (choice.CachePicturePoolB.Exists(photo => !photo.IsPluse() && photo.IsResExistImage())) game.FillAlbum(1);

        return choice.CheckPhotoEnough() ? throw new DriverException("The choice waits for nothing.") : game;
    }
}
