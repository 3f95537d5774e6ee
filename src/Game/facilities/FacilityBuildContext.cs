using Engine;

namespace Game;

/// <summary>What a facility kind gets when it attaches its components to a facility the map has built.</summary>
public sealed class FacilityBuildContext
{
    public FacilityBuildContext(GameObject root, FacilityLayout layout, FacilityData data, int branchIndex, int facilityIndex)
    {
        Root = root;
        Layout = layout;
        Data = data;
        BranchIndex = branchIndex;
        FacilityIndex = facilityIndex;
    }

    /// <summary>The facility's root object, which carries its <see cref="FacilityLayout"/>.</summary>
    public GameObject Root { get; }

    public FacilityLayout Layout { get; }

    public FacilityData Data { get; }

    public int BranchIndex { get; }

    /// <summary>The facility's position in the map's facility list.</summary>
    public int FacilityIndex { get; }
}
