using System.Globalization;
using Engine;

namespace Game;

/// <summary>A temporary line of the wallet's gold and gems, shown until the HUD's top bar exists.</summary>
public sealed class DebugWalletReadout : Behaviour
{
    public Text? Readout;

    protected override void OnEnable()
    {
        GameManager.OnGoldChange += Refresh;
        GameManager.OnGemChange += Refresh;
    }

    protected override void OnDisable()
    {
        GameManager.OnGoldChange -= Refresh;
        GameManager.OnGemChange -= Refresh;
    }

    protected override void Start() => Refresh();

    private void Refresh()
    {
        if (Readout == null || !GameManager.HasInstance) return;
        var wallet = GameManager.Instance;
        Readout.Value = string.Format(CultureInfo.InvariantCulture, "Gold {0:N0}   Gems {1:N0}", wallet.Gold, wallet.Gem);
    }
}
