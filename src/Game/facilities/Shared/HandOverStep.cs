namespace Game;

/// <summary>
/// One step of handing a dish over at its customer's seat, after the worker has put it down. Each kind gives, for a
/// staff member and for the player, the order its rules run them in.
/// </summary>
public enum HandOverStep
{
    /// <summary>The sale counts once for the quest chain (<see cref="QuestHelper.OnSellFood"/>).</summary>
    CountSale = 0,
    /// <summary>The customer pays the station's revenue of this moment and may tip; the order is done.</summary>
    Pay = 1,
    /// <summary>What the kind's customer does next: it walks on, or it starts its meal.</summary>
    Serve = 2,
}
