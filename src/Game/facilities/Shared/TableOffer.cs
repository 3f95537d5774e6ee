namespace Game;

/// <summary>How far one check of a seated facility's table shop offers tables, in index order.</summary>
public enum TableOffer
{
    /// <summary>Up to the first table the gold does not cover; its price is kept and no check looks further until the gold reaches it.</summary>
    UpToFirstUnaffordable = 0,
    /// <summary>Every table the gold covers, wherever it lies in the order.</summary>
    EveryAffordable = 1,
}
