namespace Zorv;

/// <summary>How the store sells a product.</summary>
public enum ZorvPayType
{
    InApp = 1,
    Sku = 2,
    NotConsumable = 3,
}
