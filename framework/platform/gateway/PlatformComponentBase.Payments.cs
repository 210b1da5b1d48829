using System.Text.RegularExpressions;

namespace Zorv;

// Purchases. One callback waits at a time, and hears a ZorvPayData, or a ZorvPayList if the store sends several.
public partial class PlatformComponentBase
{
    private const string PayKey = "ToPay";

    public virtual void ToPay(int pId, Action<ZorvModelBase?>? callBack) => ToPay(pId, payType: 0, callBack);

    public virtual void ToPay(int pId, ZorvPayType payType, Action<ZorvModelBase?>? callBack)
    {
        Await(PayKey, callBack);
        Platform.ToPay(pId, payType);
    }

    public virtual void ToPay(int pId, ZorvPayType payType, string serviceOrder, Action<ZorvModelBase?>? callBack) =>
        ToPay(new ZorvPayParam { mPayId = pId, mPayType = payType, mServiceOrder = serviceOrder }, callBack);

    public virtual void ToPay(ZorvPayParam payParam, Action<ZorvModelBase?>? callBack)
    {
        Await(PayKey, callBack);
        Platform.ToPay(payParam);
    }

    /// <summary>Reply: the store's products.</summary>
    public virtual void PaymentDataList(string dataStr)
    {
        var list = OutsideJson.Read<ZorvPayList>(dataStr);
        if (list is not { mType: (int)ZorvPayType.InApp or (int)ZorvPayType.Sku, mValue: { } products }) return;

        foreach (var product in products.OfType<ZorvPayData>()) OnProductListed(product);
    }

    /// <summary>Reply: how a purchase ended. One that can not be read has failed.</summary>
    public virtual void PaymentReturnData(string dataStr)
    {
        ZorvDebug.Log(nameof(PaymentReturnData), StoreToken().Replace(dataStr, "$1\"***\""));
        if (!mCallBacks.ContainsKey(PayKey)) return;

        ZorvModelBase? result = dataStr.Contains(":[{", StringComparison.Ordinal)
            ? OutsideJson.Read<ZorvPayList>(dataStr)
            : OutsideJson.Read<ZorvPayData>(dataStr);
        Answer(PayKey, result ?? new ZorvPayData { mStatus = CallBackStatus.CALL_FALIED });
    }

    /// <summary>Called for each product of the store's list, in order.</summary>
    protected virtual void OnProductListed(ZorvPayData product)
    {
    }

    [GeneratedRegex("""("mToken"\s*:\s*)"(?:[^"\\]|\\.)*"?""")]
    private static partial Regex StoreToken();
}
