/*
 * Photographs the picture choice, the album and the download in one game whose host is prepared by
 * a PictureRation. Run keeps that server and passes it to ShowDownload, which changes its ration
 * while the game runs. The download comes last because it uses up the stored pictures and cuts the
 * network.
 */
using Arrow;

namespace Pellory.Driver;

/// <summary>The choice of a picture, the download that can precede it, and the album.</summary>
internal sealed class PhotoTour : IScreenTour
{
    public void Run(ScreenSheet sheet)
    {
        var server = new PictureRation();
        var game = sheet.Start(options => options with { PrepareHost = server.ServeTo });
        game.Boot(level: 14, diamonds: 40).OpenChoice();
        sheet.Shot("photo-choice");
        ZorvPlayerService.Instance.SetProp(PropEnumType.Diamond, 12);
        game.Tap("SelectPhotoCell1/obj/Button_Change");
        sheet.Shot("photo-choice-swapped");
        GameEntry.UI.CloseUIForm(UIFormId.SelectPhotoForm);

        ShowAlbum(sheet, game.FillAlbum(20));
        ShowDownload(sheet, game, server);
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
        game.Tap("Content/1/ImgBase");
        sheet.Shot("photo-picture-without-video");
        game.Tap("Button_Back");
        game.Leave(UIFormId.PhotoForm);
    }

    private static void ShowDownload(ScreenSheet sheet, GameDriver game, PictureRation server)
    {
        // Zero holds until the retry has been tapped; only then is one picture allowed, so that
        // the progress stops part of the way.
        server.PicturesLeft = 0;
        game.UseUpDownloadedPictures();
        game.Host.Reachability = Engine.Reachability.None;
        GameEntry.UI.OpenUIForm(UIFormId.DownloadResourceForm);
        sheet.Shot("photo-download-offline", afterSeconds: 2.5);

        game.Host.Reachability = Engine.Reachability.LocalNetwork;
        // The game notices the host's new network in its own time, and a retry before that would
        // still count as offline.
        game.WaitUntil(ZorvNetworkManager.Instance.IsCloudNetConnected);
        game.Tap("BtnRetry");
        server.PicturesLeft = 1;
        game.WaitUntil(() => game.Texts.Contains("33%"));
        // No settling time, since the wait above has just found the state to be shown.
        sheet.Shot("photo-download", afterSeconds: 0);
    }
}
