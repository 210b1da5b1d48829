namespace Zorv;

/// <summary>The result of a purchase, or a product of the store. <c>mPayId</c> is the shop item.</summary>
public class ZorvPayData : ZorvModelBase
{
    public int mPayPlatform;
    public int mPayId;
    public ZorvPayType mPayType;
    public ZorvPayType mType;
    public CallBackStatus mStatus;
    public string mProductId = "";
    public string mPrice = "";
    public long mPurchaseTime;
    public long mPriceAmountMicros;
    public string mPriceCurrencyCode = "";
    public string mOfferPrice = "";
    public long mOfferPriceAmountMicros;
    public string mOfferPriceCurrencyCode = "";
    public int mQuantity;
    public string mOrderId = "";
    public string mToken = "";
}
