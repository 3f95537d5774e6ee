namespace Game;

/// <summary>The public spa: guests of a guest room soak on a bath seat for <see cref="SPA_TIME"/> seconds and leave; it earns nothing.</summary>
public sealed class PublicSpaFacility : SideAttractionFacility
{
    public float SPA_TIME = 6.5f;

    protected override float StaySeconds => SPA_TIME;

    public static FacilityBase Attach(FacilityBuildContext context) => AttachAttraction<PublicSpaFacility>(context);
}
