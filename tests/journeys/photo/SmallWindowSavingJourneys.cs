/*
 * Saves one picture by two routes, the save button of its info form and the opening of the
 * screenshot form, while the host draws at a small scale. Both saved files must equal, byte for
 * byte, the picture's own file, which PlainFileOf fetches from the package or the server. The
 * theory runs once for each of these sources.
 */
using Zorv;

namespace Arrow.Journeys;

/// <summary>Saving pictures in a window too small to show all their pixels.</summary>
public sealed class SmallWindowSavingJourneys : IDisposable
{
    // A display of 1280x1024 shows the screen at a little over half its size.
    private const float SmallWindow = 0.53f;
    private const int LifetimeVip = 3;

    /// <summary>
    /// The scale is set while the host is being prepared, so it is in force before the first
    /// picture loads.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start(
        new DriverOptions { PrepareHost = host => host.PictureScale = SmallWindow }).Boot(level: 20);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_saved_picture_is_the_pictures_own_file_and_not_what_the_window_shows(bool isPackaged)
    {
        ZorvVipService.Instance.GetVipData(LifetimeVip)!.AddReceiveCount();
        var photo = new ZorvPhotoData();
        // Either kind of row will do, as long as its Islocal flag matches the case; it decides
        // which branch PlainFileOf takes.
        var row = GameTables.Rows<ZorvPhotoInfoMainAs>().Last(row => row.Islocal == isPackaged);
        photo.InitData(row, ZorvSystemLanguagePic.Asia);
        photo.CollectPhoto();
        GameEntry.UI.OpenUIForm(UIFormId.PhotoInfoForm, photo);
        game.Wait(1);
        var view = game.Find("ZorvPhotoInfoForm/Center/CommonShowGiridMask/Mask/mImg_Grid").Get<ZorvImageLoadTip>()!;
        // The placeholder must have given way to real pixels, or the texture width read further
        // down would be that of another image.
        game.WaitUntil(() => view is { ShowsPlaceholder: false, mImgPic.Sprite.Texture.HasPixels: true });

        game.Tap("BtnPhotoSave");
        game.WaitUntil(() => game.Texts.Contains("Saved to your pictures folder"), withinSeconds: 2);
        GameEntry.UI.OpenUIForm(UIFormId.ScreenshotForm, photo);
        game.WaitUntil(() => Directory.Exists(Path.Combine(game.Host.Folders.Pictures, "ZorvBlockDate")));

        var source = await PlainFileOf(photo);
        byte[][] saved = [Saved("PelloryDate", "PelloryGirl_*.jpg"), Saved("ZorvBlockDate", "ZorvBlockGirl_*.jpg")];
        Assert.Equal((828, 1108), SizeOf(source));
        // Proves that the window's copy really is smaller than the file. Without it the test would
        // pass even if the scale had no effect.
        Assert.True(view.mImgPic.Sprite!.Texture.Width < 828);
        Assert.Equal([(828, 1108), (828, 1108)], saved.Select(SizeOf));
        // Stricter than the sizes: a picture encoded anew at 828 by 1108 would pass the line
        // before and fail here.
        Assert.Equal([source, source], saved);
    }

    private static (int, int) SizeOf(byte[] picture)
    {
        var texture = Texture.Decode(picture);
        return (texture.Width, texture.Height);
    }

    // The file as the package or the server holds it, decrypted.
    private async Task<byte[]> PlainFileOf(ZorvPhotoData photo)
    {
        // The packaged file is compared as it is read, whereas the downloaded one has to be
        // decrypted first.
        if (photo.Islocal)
            return Stage.Assets.ReadBytes(ZorvAssetUtility.GetModuleFullPathAsset(photo.FilePath, "Modules"));

        using var client = new HttpClient(game.Host.CreateHttpHandler());
        return EncryptionUtils.Decrypt(await client.GetByteArrayAsync(photo.FilePath));
    }

    /// <summary>
    /// Fails unless exactly one file matches, so a picture saved twice to an album is caught too.
    /// </summary>
    private byte[] Saved(string album, string pattern) =>
        File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.Combine(game.Host.Folders.Pictures, album), pattern)));
}
