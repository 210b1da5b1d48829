namespace Arrow;

/// <summary>Switches the image of its node between the sprites that the layout lists.</summary>
public class ZorvImageList : Component
{
    private const int NoIndex = -1;

    public Sprite[] mSprites = [];

    /// <summary>Optional: a material for each sprite.</summary>
    public Material[] mMaterials = [];

    private int mIndex = NoIndex;

    protected Image Image => field ??= Node.Bind<Image>();

    /// <summary>Has the next <see cref="SetIndex"/> take effect even with the index that is shown.</summary>
    public virtual void Reset() => mIndex = NoIndex;

    /// <summary>An index outside the list changes nothing.</summary>
    public virtual void SetIndex(int index, bool isNativeSize = false)
    {
        if (index == mIndex || index < 0 || index >= mSprites.Length) return;

        mIndex = index;
        Image.Sprite = mSprites[index];
        if (index < mMaterials.Length) Image.Material = mMaterials[index];
        if (isNativeSize) Image.SetNativeSize();
        PutAwayOthers(index);
    }

    // A sprite that is not shown, such as the theme not chosen, need not keep its pixels for the while that a picture
    // once drawn waits out; another image that shows it keeps them.
    private void PutAwayOthers(int shown)
    {
        for (int i = 0; i < mSprites.Length; i++)
        {
            if (i != shown && mSprites[i] != mSprites[shown]) mSprites[i].Texture.ShelveUnlessDrawnSoon();
        }
    }
}
