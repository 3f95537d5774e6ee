using Engine;

namespace Game;

/// <summary>
/// The support mail of the settings: a mailto link to <see cref="SupportEmail"/> whose body is a support form in
/// Korean for a Korean game and in English otherwise, filled with the player's id and this year, opened in the
/// player's mail program. The body comes before the subject, which mail programs keep as they find them.
/// </summary>
public sealed partial class SettingPopupBase
{
    private const string KOREAN = "Korean";
    private const string YEAR = "{0}";

    private static readonly string[] En =
    [
        "Please fill in the following [Customer Support Form] if you need any help!",
        "",
        "======= Customer Support Form =======",
        "Player ID : " + SPECIAL_STRING_PLAYER_ID,
        "Date of occurence : " + YEAR + "/MM/DD HH:MM",
        "Problem occured: ",
        "",
        "==============================",
        "",
    ];

    private static readonly string[] Kr =
    [
        "도움이 필요하신 내용을 [접수내용]에 적어주세요!",
        "",
        "======= 접수 내용 =======",
        "플레이어 ID : " + SPECIAL_STRING_PLAYER_ID,
        "발생한 날짜 : " + YEAR + "년 __월 __일 __시",
        "발생한 문제 : ",
        "",
        "=====================",
        "",
    ];

    public void OnClickHelp()
    {
        var link = "mailto:" + SupportEmail + "?body=" + UrlEscape.Escape(GetInquiryBody()) + "&subject=" + UrlEscape.Escape(GetInquirySubject());
        Log.Info(link);
        Application.OpenURL(link);
    }

    /// <summary>The support form in the game's language (Korean or English), with the player's id and this year.</summary>
    public static string GetInquiryBody()
    {
        var korean = LocalizationManager.HasInstance && LocalizationManager.Instance.currentLanguage == KOREAN;
        var year = Clock.LocalNow.Year.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var playerId = Services.GameServices?.LocalPlayerId ?? "";
        return string.Concat((korean ? Kr : En).Select(line => line + "\n"))
            .Replace(YEAR, year, StringComparison.Ordinal)
            .Replace(SPECIAL_STRING_PLAYER_ID, playerId, StringComparison.Ordinal);
    }

    public static string GetInquirySubject() => "[" + Application.ProductName + " CS] - ";
}
