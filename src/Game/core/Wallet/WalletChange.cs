namespace Game;

/// <summary>One change of one balance: its value before and after, and why.</summary>
public readonly record struct WalletChange(WalletBalance Balance, long Old, long New, WalletCause Cause)
{
    public long Amount => New - Old;
}
