namespace Game;

/// <summary>One look of the branch's customers ("#RRGGBB" colours and a hat).</summary>
public sealed class MapCustomerLookData
{
    public string Skin = "#F2C9A5";
    public string Hair = "#5A3A28";
    public string Top = "#7FA7C9";
    public string Bottom = "#4E5D73";
    public string Accent = "#F4EDE0";
    public Engine.HatKind Hat;
    public float Scale = 1f;
}
