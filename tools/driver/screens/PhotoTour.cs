using Arrow;

namespace Pellory.Driver;

/// <summary>The choice of a picture, the download that can precede it, and the album.</summary>
internal sealed class PhotoTour : IScreenTour
{
    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(level: 14, diamonds: 40).OpenChoice();
        sheet.Shot("photo-choice");
        ZorvPlayerService.Instance.SetProp(PropEnumType.Diamond, 12);
        game.Tap("SelectPhotoCell1/obj/Button_Change");
        sheet.Shot("photo-choice-swapped");
        GameEntry.UI.CloseUIForm(UIFormId.SelectPhotoForm);

        ShowAlbum(sheet, game.FillAlbum(20));
        ShowDownload(sheet, game);
    }

    private static void ShowAlbum(ScreenSheet sheet, GameDriver game)
    {
        GameEntry.UI.OpenUIForm(UIFormId.PhotoForm);
        game.TapWhenReady("Button_Liked");
        sheet.Shot("photo-album-no-likes");
        game.Tap("Button_All");
        game.Tap("Button_Sort");
        game.TapWhenReady("Content/0/ImgBase");
        sheet.Shot("photo-picture");
        game.Tap("Button_Play");
        game.Tap("BtnLike");
        sheet.Shot("photo-picture-playing", afterSeconds: 0.3f);
        game.Tap("Button_Back");
        sheet.Shot("photo-album", afterSeconds: 2);
        GameEntry.UI.CloseUIForm(UIFormId.PhotoForm);
    }

    private static void ShowDownload(ScreenSheet sheet, GameDriver game)
    {
        game.Host.Reachability = Engine.Reachability.None;
        game.FillAlbum(ZorvSelectPhotoService.Instance.CachePicturePoolB.Count(photo => !photo.IsPluse()));
        ZorvSelectPhotoService.Instance.CheckPhotoEnough();
        GameEntry.UI.OpenUIForm(UIFormId.DownloadResourceForm);
        sheet.Shot("photo-download-offline", afterSeconds: 0.5f);
    }
}
