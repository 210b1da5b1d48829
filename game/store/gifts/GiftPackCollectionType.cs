namespace Arrow;

/// <summary>The pages that the gift-pack carousel can hold.</summary>
public enum GiftPackCollectionType
{
    PowerGiftPack = 0,
    RestoreGiftPack = 1,
    RightsGiftPack = 2,
}
