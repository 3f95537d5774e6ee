using Engine;

namespace Game;

/// <summary>
/// The cloud part of the settings: the confirmations of a cloud save and a cloud load, with the time of the copy in
/// the cloud, and the error dialogs. The upload, the check of the cloud's copy and the restart are the user data's
/// (<see cref="DataManager.SaveToCloud"/>, <see cref="DataManager.LoadFromCloud"/>); every failure ends in a dialog,
/// never in a silent nothing or an indicator left turning.
/// </summary>
public sealed partial class SettingPopupBase
{
    public Button? SaveToCloud;
    public Button? LoadFromCloud;

    public void AskAndSaveToCloud()
    {
        var cloud = Services.Cloud;
        if (cloud is not { IsAvailable: true })
        {
            ShowCloudError(GameText.Get("NoCloudService"));
            return;
        }
        var content = CloudQuestion(GameText.Get("AskSaveToCloud"), cloud.GetString(DataManager.CLOUD_TIMESTAMP_KEY) ?? "");
        Hud.ShowPopup(GameText.Get("SaveToCloud"), content, UploadToCloud, true);
    }

    private static void UploadToCloud()
    {
        if (!DataManager.HasInstance) return;
        DataManager.Instance.SaveToCloud(success =>
        {
            if (!success) ShowCloudError(GameText.Get("NoCloudService"));
        });
    }

    /// <summary>Asks the cloud for its latest copy first (the indicator turns meanwhile), then offers to load it.</summary>
    public void AskAndLoadFromCloud()
    {
        Hud.LoadingProgress(true);
        var cloud = Services.Cloud;
        if (cloud is not { IsAvailable: true } || !DataManager.HasInstance)
        {
            Hud.LoadingProgress(false);
            ShowCloudError(GameText.Get("NoCloudService"));
            return;
        }
        DataManager.Instance.SynchronizeCloud(cloud, success => OnCloudLoadSynchronized(cloud, success));
    }

    private void OnCloudLoadSynchronized(ICloudStore cloud, bool success)
    {
        Hud.LoadingProgress(false);
        if (!success)
        {
            ShowCloudError(GameText.Get("NoCloudService"));
            return;
        }
        var timestamp = cloud.GetString(DataManager.CLOUD_TIMESTAMP_KEY);
        if (string.IsNullOrEmpty(timestamp))
        {
            ShowCloudError(GameText.Get("NoCloudDataDesc"));
            return;
        }
        Hud.ShowPopup(GameText.Get("LoadFromCloud"), CloudQuestion(GameText.Get("CloudLoadDesc"), timestamp), ReplaceWithCloudCopy, true);
    }

    /// <summary>The cloud's copy replaces the game; a copy that is refused leaves everything as it was, and says so.</summary>
    private static void ReplaceWithCloudCopy()
    {
        if (!DataManager.HasInstance || !DataManager.Instance.LoadFromCloud()) ShowCloudError(GameText.Get("CloudDataBroken"));
    }

    private static string CloudQuestion(string question, string timestamp)
        => $"{question}\n{GameText.Get("CloudDateTime")}: {timestamp}";

    private static void ShowCloudError(string content) => Hud.ShowPopup(GameText.Get("Error"), content, null, false);
}
