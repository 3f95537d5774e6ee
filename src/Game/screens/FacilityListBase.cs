using Engine;

namespace Game;

/// <summary>One facility's row in the branch detail popup: its icon, its name and the icons of its sub-facilities.</summary>
public sealed class FacilityListBase : Behaviour
{
    public Text? FacilityName { get; set; }
    public Image? FacilityIcon { get; set; }
    public Image[] SubFacilityIcons { get; set; } = [];

    /// <summary>Fills the row from a facility record; icons beyond the record's sub-facilities hide.</summary>
    public void InitFacilityList(FacilityData facilityData)
    {
        if (FacilityIcon != null) ScreenStyle.SetIcon(FacilityIcon, facilityData.Icon);
        if (FacilityName != null) FacilityName.Value = LocalizationManager.Instance.GetStringFromCodePrefix("FacilityName", facilityData.CodeString);
        for (var i = 0; i < SubFacilityIcons.Length; i++)
        {
            var shown = i < facilityData.SubFacilityIcons.Length;
            SubFacilityIcons[i].GameObject.SetActive(shown);
            if (shown) ScreenStyle.SetIcon(SubFacilityIcons[i], facilityData.SubFacilityIcons[i]);
        }
    }
}
