namespace Game;

/// <summary>A facility whose sub-facilities hold spots (beds, boards): it lists the opened ones and hears when spots open.</summary>
public interface ISpotOwner
{
    /// <summary>A spot sub-facility was built or re-created: it joins the opened ones (once).</summary>
    void AddSpotSubFacility(SpotSubFacility sub);

    /// <summary>Spots of <paramref name="sub"/> opened.</summary>
    void OnSpotsOpened(SpotSubFacility sub);
}
