using Engine;

namespace Game;

/// <summary>
/// The tea tables: a guest of a guest room sits down, the seat's tea set pours, it drinks for
/// <see cref="TEA_DRINK_TIME"/> seconds, and pays a random amount around the tea income as it leaves; no tip.
/// </summary>
public sealed class TeaTableFacility : SideAttractionFacility
{
    public const string TEA_POUR_TRIGGER = "TeaPour";

    public int _teaIncome = 50;
    public float TEA_DRINK_TIME = 3.5f;

    protected override float StaySeconds => TEA_DRINK_TIME;

    public static FacilityBase Attach(FacilityBuildContext context) => AttachAttraction<TeaTableFacility>(context);

    protected override void OnSeated(int seat) => Seats.TeaSet(seat)?.SetTrigger(TEA_POUR_TRIGGER);

    protected override void OnLeft(CustomerController customer) => TeaPayment.Pay(customer, _teaIncome);
}
