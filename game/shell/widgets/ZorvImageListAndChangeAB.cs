namespace Arrow;

/// <summary>An image that shows the sprite of the player's content group whenever it appears.</summary>
public sealed class ZorvImageListAndChangeAB : ZorvImageList
{
    public Sprite? mASprites;
    public Sprite? mBSprites;

    protected override void OnEnabled()
    {
        if (mASprites == null || mBSprites == null) return;

        Image.Sprite = ZorvPlayerService.Instance.IsB() ? mBSprites : mASprites;
    }
}
