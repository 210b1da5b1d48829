/*
 * Shows up to seven won pictures in fixed slots, with positions and a scale picked by how many
 * there are. OnOpen turns the user data into a call of ShowReward or ShowRewardByList, and both
 * end in Show, which fills the slots in list order and hides the rest. The close button runs
 * mCallBack and then closes the form.
 */
namespace Arrow;

/// <summary>Shows pictures that were just won. It is opened with one, or with a list of up to seven.</summary>
public sealed class ZorvCommonRewarPhotodForm : GuiForm
{
    /// <summary>
    /// Show walks this many slots whatever the list holds, so mPhotoMask needs at least as many
    /// entries, and Arrangements one row for each count.
    /// </summary>
    private const int PhotoCount = 7;

    /// <summary>For one picture, for two, and so on.</summary>
    private static readonly Arrangement[] Arrangements =
    [
        new(0.5f, [new(0, 87)]),
        new(0.65f, [new(-252, 78), new(252, 78)]),
        new(0.58f, [new(0, 320), new(-230, -222), new(230, -222)]),
        new(0.5f, [new(0, 129), new(-321, -99), new(321, -99), new(0, -326)]),
        new(0.5f, [new(-321, 133), new(-321, -324), new(0, -99), new(321, 133), new(321, -324)]),
        new(0.5f, [new(-321, 133), new(-321, -324), new(0, 133), new(0, -324), new(321, 133), new(321, -324)]),
        new(0.5f,
            [new(-321, 133), new(-321, -324), new(0, 342), new(0, -120), new(0, -534), new(321, 133), new(321, -324)]),
    ];

    /// <summary>
    /// Runs parallel to mZorvCommonShowGirl: entry i here is placed and scaled, entry i there draws
    /// the picture.
    /// </summary>
    [Authored] private SceneObject[] mPhotoMask = [];
    [Authored] private ZorvCommonShowGirl[] mZorvCommonShowGirl = [];
    [Authored] private Button mBtn_Close = null!;

    /// <summary>Runs when the close button is pressed.</summary>
    public Action? mCallBack { get; set; }

    /// <summary>Shows one picture at full size.</summary>
    public void ShowReward(ZorvPhotoData photo) => Show([photo], Arrangements[0] with { Scale = 1 });

    /// <summary>
    /// Three pictures take row 2. An empty list takes row 0 and leaves every slot hidden; nine take
    /// row 6, and the last two are not shown.
    /// </summary>
    public void ShowRewardByList(IReadOnlyList<ZorvPhotoData> photos) =>
        Show(photos, Arrangements[Math.Clamp(photos.Count, 1, PhotoCount) - 1]);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(OnClick_Close);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvGameEntryBase.Sound.PlaySound(SoundId.Reward);
        if (userData is ZorvPhotoData photo) ShowReward(photo);
        else if (userData is IReadOnlyList<ZorvPhotoData> photos) ShowRewardByList(photos);
    }

    private void Show(IReadOnlyList<ZorvPhotoData> photos, Arrangement arrangement)
    {
        for (var i = 0; i < PhotoCount; i++)
        {
            var slot = mPhotoMask[i];
            slot.SetScale(arrangement.Scale);
            slot.SetActive(i < photos.Count);
            // Places has only as many entries as its row has pictures, so reading on past the
            // count would throw.
            if (i >= photos.Count) continue;

            slot.AnchoredPosition = arrangement.Places[i];
            mZorvCommonShowGirl[i].SetData(photos[i], this, false);
        }
    }

    private void OnClick_Close()
    {
        mCallBack?.Invoke();
        Close(true);
    }

    private sealed record Arrangement(float Scale, Vector2[] Places);
}
