namespace Arrow;

/// <summary>One picture of a theme that is not bought yet: with a padlock or, if premium, a crown and a frame.</summary>
public sealed class ThemeInfoCell : UICell
{
    [Authored] private ZorvCommonShowGirl CommonShowGirl = null!;
    [Authored] private SceneObject LockImg = null!;
    [Authored] private SceneObject SpecialImg = null!;
    [Authored] private SceneObject Special_Img = null!;

    public void SetData(ZorvPhotoData photo, GuiForm form)
    {
        CommonShowGirl.SetData(photo, form);
        LockImg.SetActive(photo.Sign == PictureSign.Minus);
        SpecialImg.SetActive(photo.IsPluse());
        Special_Img.SetActive(photo.IsPluse());
    }
}
