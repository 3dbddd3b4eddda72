namespace Orvane.Services;

/// <summary>What the purchase service says about a bought product: its id, its price in the store's currency and that currency.</summary>
public sealed record PurchasedProduct(string productId, decimal localizedPrice, string isoCurrencyCode);
