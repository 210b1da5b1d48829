namespace Arrow;

public sealed partial class ZorvCommonService
{
    private bool mCanTouch = true;

    /// <summary>While false, <see cref="IsTouchEndSimple"/> lets no tap through.</summary>
    public bool mSetCanTouchClick { get; set; } = true;

    /// <summary>Lets a tap through, then holds back every caller's taps for that many seconds of game time.</summary>
    public bool IsTouchEndSimple(float cdTime = 0.1f)
    {
        if (!mSetCanTouchClick || !mCanTouch) return false;

        mCanTouch = false;
        Timers.Once(cdTime, () => mCanTouch = true, TimeBase.Game);
        return true;
    }

    /// <summary>The sprite of a pile that suits an amount of coins or diamonds; empty for any other kind.</summary>
    public string GetCurrencyIcon(PropEnumType type, int count) => type switch
    {
        PropEnumType.Gold => count switch
        {
            <= 0 or > 6500 => "ui_Shop_icon_3_5",
            <= 200 => "ui_Shop_icon_3",
            <= 800 => "ui_Shop_icon_3_1",
            <= 1800 => "ui_Shop_icon_3_2",
            <= 3500 => "ui_Shop_icon_3_3",
            _ => "ui_Shop_icon_3_4",
        },
        PropEnumType.Diamond => count switch
        {
            < 0 or > 2500 => "ui_Shop_icon_2_5",
            <= 200 => "ui_Shop_icon_2",
            <= 500 => "ui_Shop_icon_2_1",
            <= 1000 => "ui_Shop_icon_2_2",
            <= 1500 => "ui_Shop_icon_2_3",
            _ => "ui_Shop_icon_2_4",
        },
        _ => "",
    };

    /// <summary>Puts a sprite of the currency icons' atlas into the image, held for the form.</summary>
    public void ChangeIcon(Image img, ZorvGuiFormBase form, string iconName, bool setNativeSize = false) =>
        ChangeIcon(img, form.Node.Name, iconName, setNativeSize);

    /// <inheritdoc cref="ChangeIcon(Image, ZorvGuiFormBase, string, bool)"/>
    public void ChangeIcon(Image img, string formName, string iconName, bool setNativeSize = false)
    {
        var atlas = ZorvReviewService.Instance.isReview ? "Common_Icon_A" : "Common_Icon";
        UIUtils.ReplaceImageSpriteAsset(formName, img, atlas, iconName, setNativeSize);
    }

    /// <summary>Distinct numbers from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public List<int> GenerateUniqueRandomNumbers(int min, int max, int count)
    {
        var range = max - min + 1;
        if (count > 0 && range < count)
        {
            ZorvDebug.Error(
                $"GenerateUniqueRandomNumbers: Range ({min}-{max}) is smaller than requested count ({count})");
            count = range;
        }

        if (count <= 0) return [];
        return range / 2 >= count ? DrawFew(min, max, count) : DrawMost(min, range, count);
    }

    public List<int> SortList(List<int> list)
    {
        list.Sort();
        return list;
    }

    public ZorvSystemLanguagePic InitLanguagePicTag()
    {
        if (GameEntry.ZorvConfig.IsGM)
        {
            return ZorvGMService.Instance.IsWest ? ZorvSystemLanguagePic.EuropeAmerica : ZorvSystemLanguagePic.Asia;
        }

        return Stage.Host.Device.Language is DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified
            or DeviceLanguage.ChineseTraditional or DeviceLanguage.Indonesian or DeviceLanguage.Japanese
            or DeviceLanguage.Korean or DeviceLanguage.Thai or DeviceLanguage.Vietnamese
            ? ZorvSystemLanguagePic.Asia
            : ZorvSystemLanguagePic.EuropeAmerica;
    }

    /// <summary>The moment, in epoch milliseconds, that lies so many milliseconds into the current UTC day.</summary>
    public long GetEntTime(int time)
    {
        var now = ZorvTimeUtils.CurrentTimeMillis();
        return now - now % TimeSpan.MillisecondsPerDay + time;
    }

    private static List<int> DrawFew(int min, int max, int count)
    {
        var drawn = new List<int>(count);
        while (drawn.Count < count)
        {
            var number = Rng.Range(min, max + 1);
            if (!drawn.Contains(number)) drawn.Add(number);
        }

        return drawn;
    }

    private static List<int> DrawMost(int min, int range, int count)
    {
        var numbers = Enumerable.Range(min, range).ToList();
        for (var i = 0; i < count; i++)
        {
            var other = Rng.Range(i, range);
            (numbers[i], numbers[other]) = (numbers[other], numbers[i]);
        }

        return numbers[..count];
    }
}
