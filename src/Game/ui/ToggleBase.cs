using Engine;

namespace Game;

/// <summary>Shows the on or the off handle of a toggle, following its value.</summary>
public sealed class ToggleBase : Behaviour
{
    private Toggle? m_Toggle;

    public GameObject? HandleOn;
    public GameObject? HandleOff;

    protected override void Start()
    {
        m_Toggle = GetComponent<Toggle>();
        if (m_Toggle == null) return;
        ChangeImage(m_Toggle.IsOn);
        m_Toggle.OnValueChanged.AddListener(ChangeImage);
    }

    public void ChangeImage(bool value)
    {
        HandleOn?.SetActive(value);
        HandleOff?.SetActive(!value);
    }
}
