namespace Arrow;

/// <summary>Previews the next pictures of the infinite gift chain, marking those that have a video.</summary>
public sealed class ZorvInfiniteGiftPhotoForm : GuiForm
{
    private const int SlotCount = 3;

    private SceneObject[] mPhotos = [];

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mPhotos = Node.BindAll("Content/PhotoBox/Photo{0}", SlotCount);
        Node.OnClick("Content/mBtn_Close", CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var steps = ZorvInfiniteGiftService.Instance.InfiniteGiftDataList.Where(step => step.IsPhoto());
        var photos = ZorvInfiniteGiftService.PhotosOf(steps.SelectMany(step => step.PhotoList!));
        for (var i = 0; i < SlotCount; i++)
        {
            mPhotos[i].SetActive(i < photos.Count);
            if (i >= photos.Count) continue;

            mPhotos[i].Bind<ZorvCommonShowGirl>("CommonShowGiridMask").SetData(photos[i], this, false);
            mPhotos[i].Bind("mImg_Live").SetActive(photos[i].IsVideo());
        }
    }
}
