namespace Arrow;

/// <summary>One picture of a theme that is not bought yet: with a padlock or, if premium, a crown and a frame.</summary>
public sealed class ThemeInfoCell : UICell
{
    private const string View = "CommonShowGiridMask";

    private ZorvCommonShowGirl CommonShowGirl => field ??= Node.Bind<ZorvCommonShowGirl>(View);

    private SceneObject LockImg => field ??= Node.Bind($"{View}/UnlolckBg/LockImg");

    private SceneObject SpecialImg => field ??= Node.Bind($"{View}/UnlolckBg/SpecialImg");

    private SceneObject Special_Img => field ??= Node.Bind($"{View}/Mask/Special_Img");

    public void SetData(ZorvPhotoData photo, GuiForm form)
    {
        CommonShowGirl.SetData(photo, form);
        LockImg.SetActive(photo.Sign == PictureSign.Minus);
        SpecialImg.SetActive(photo.IsPluse());
        Special_Img.SetActive(photo.IsPluse());
    }
}
