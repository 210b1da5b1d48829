namespace Zorv;

// Questions about the device and the build, and the requests that go to the host as they are.
public partial class PlatformComponentBase
{
    public virtual void Vibrate(int time) => Platform.Vibrate(time);

    public virtual string IDFA() => Platform.IDFA();

    public virtual string IDFV() => Platform.IDFV();

    public virtual void OpenPrivateService(string typeStr) => Platform.OpenPrivateService(typeStr);

    public void HideLogo() => Platform.HideLogo();

    public void CheckVersion() => Platform.CheckVersion();

    public void ExitGame() => Platform.ExitGame();

    public void OnLoginOut() => Platform.OnLoginOut();

    public void ToShare(string title, string content, string url) => Platform.ToShare(title, content, url);

    public void Rate(int star) => Platform.Rate(star);

    public void CopyToClipboard(string input) => Platform.CopyToClipboard(input);

    public void DownloadApp(string url) => Platform.DownloadApp(url);

    /// <summary>Whether the screen needs the layout for a notch.</summary>
    public bool IsIphoneX() => Platform.IsIphoneX();

    public bool IsIpad() => Stage.Host.Device.Model.Trim().StartsWith("ipa", StringComparison.OrdinalIgnoreCase);

    public bool IsVisitor() => Platform.IsVisitor();

    public string GetChannel() => Platform.GetChannel();

    public string GetVersionName() => Platform.GetVersionName();

    public int GetVersionCode() => Platform.GetVersionCode();

    public string PackageName() => Platform.PackageName();

    public string UniqueIdentifier() => Platform.UniqueIdentifier();

    public string DataTowerId() => Platform.DataTowerId();

    // No host has a service behind the remaining four.
    public void BuylyCatchException(string content) { }

    public void CatchException(string content) { }

    public void SendEmail(string title, string content, string customTags, string playerEmail) { }

    public void PushDataAdd(string key, object? value) { }
}
