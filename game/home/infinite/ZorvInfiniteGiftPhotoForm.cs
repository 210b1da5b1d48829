namespace Arrow;

/// <summary>Previews the next pictures of the infinite gift chain, marking those that have a video.</summary>
public sealed class ZorvInfiniteGiftPhotoForm : GuiForm
{
    private const int SlotCount = 3;

    // The SlotCount slots, their pictures and their video marks.
    [Authored] private SceneObject[] mPhotos = [];
    [Authored] private ZorvCommonShowGirl[] mPhotoViews = [];
    [Authored] private SceneObject[] mLiveMarks = [];

    [Authored] private Button mBtn_Close = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(CloseAnimated);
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

            mPhotoViews[i].SetData(photos[i], this, false);
            mLiveMarks[i].SetActive(photos[i].IsVideo());
        }
    }
}
